using System;
using System.Collections.Immutable;
using System.IO;
using System.Runtime.InteropServices;
using System.Threading;

namespace KilnEngine;

/// <summary>
/// Loads ahead, on a thread of its own, the shared libraries that opening the window loads: SDL, the libraries
/// of the window systems it tries, the OpenGL client and, on a machine without a graphics card, the software
/// renderer's driver, the largest of them. A library loaded twice is loaded once, so <see cref="Window.Open"/>
/// then finds them in memory and only starts them. Nothing else changes: the window loads and starts what it
/// always did, in the same order, and a library that is missing here is simply left to it.
/// </summary>
public static class WindowLibraries
{
    static Thread? loading;

    /// <summary>
    /// Loaded by name, in this order: SDL starts its message bus, tries Wayland before X11, then loads the OpenGL
    /// client. Where no Wayland display can be reached SDL is told to go straight to X11 (<see cref="Window.StartAhead"/>),
    /// which never loads the Wayland libraries nor EGL, and then neither does this: they would only take the loader's
    /// time and a megabyte of memory.
    /// </summary>
    internal static ImmutableArray<string> ByName(bool waylandReachable) =>
    [
        "libdbus-1.so.3",
        .. waylandReachable ? WaylandClient : [],
        "libX11.so.6", "libXext.so.6", "libXcursor.so.1", "libXi.so.6", "libXrandr.so.2", "libXss.so.1", "libXtst.so.6",
        "libGL.so.1",
        .. waylandReachable ? WaylandOpenGl : [],
        "libGLX_mesa.so.0",
    ];

    static readonly ImmutableArray<string> WaylandClient =
        ["libwayland-client.so.0", "libwayland-egl.so.1", "libwayland-cursor.so.0", "libxkbcommon.so.0", "libdecor-0.so.0"];

    static readonly ImmutableArray<string> WaylandOpenGl = ["libEGL.so.1"];

    /// <summary>
    /// The software renderer's driver, which the OpenGL client loads on a machine without a render node: from the
    /// client's drivers path when one is set, else from the "dri" folder beside the client. Null with a render
    /// node (the graphics card decides the driver, which is not guessed) or when there is no such file.
    /// </summary>
    internal static string? SoftwareDriver(bool hasRenderNode, string? driversPath, string? clientFolder, Func<string, bool> exists)
    {
        if (hasRenderNode)
            return null;
        string? folder = !string.IsNullOrEmpty(driversPath) ? driversPath.Split(':')[0]
            : clientFolder is not null ? Path.Combine(clientFolder, "dri") : null;
        string? driver = folder is not null ? Path.Combine(folder, "swrast_dri.so") : null;
        return driver is not null && exists(driver) ? driver : null;
    }

    /// <summary>Whether <see cref="LoadAhead"/> has started loading them.</summary>
    public static bool Started => loading is not null;

    /// <summary>Starts loading them and returns at once; on Linux only. Only the first call loads.</summary>
    public static void LoadAhead()
    {
        if (loading is not null || !OperatingSystem.IsLinux())
            return;
        loading = new Thread(static () =>
        {
            try
            {
                NativeLibrary.TryLoad("SDL3", typeof(SDL.SDLBool).Assembly, DllImportSearchPath.AssemblyDirectory | DllImportSearchPath.SafeDirectories, out _);
                foreach (string name in ByName(Window.WaylandReachable()))
                    NativeLibrary.TryLoad(name, out _);
                bool hasRenderNode = Directory.Exists("/dev/dri") && Directory.EnumerateFiles("/dev/dri", "renderD*").GetEnumerator().MoveNext();
                if (SoftwareDriver(hasRenderNode, Environment.GetEnvironmentVariable("LIBGL_DRIVERS_PATH"), LoadedFolder("libGLX_mesa.so."), File.Exists) is { } driver)
                    NativeLibrary.TryLoad(driver, out _);
            }
            catch (Exception)
            {
                // Only a head start: the window loads what it needs itself and says what was missing.
            }
        })
        { IsBackground = true, Name = "window libraries" };
        loading.Start();
    }

    /// <summary>The folder of a loaded library whose file name starts with <paramref name="fileName"/>, read from the process's map.</summary>
    static string? LoadedFolder(string fileName)
    {
        foreach (string line in File.ReadLines("/proc/self/maps"))
        {
            int at = line.IndexOf('/', StringComparison.Ordinal);
            if (at >= 0 && line.Contains("/" + fileName, StringComparison.Ordinal))
                return Path.GetDirectoryName(line[at..]);
        }
        return null;
    }
}
