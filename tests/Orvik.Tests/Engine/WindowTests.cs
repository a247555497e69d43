/*
 * Exercises the engine's window from start to shutdown, and the decisions taken before a window
 * opens. Tests with a display start the engine hidden, step its loop by hand and look at the
 * screen state, the pixels and the events that come out; the headless one expects the start to
 * fail. The remaining tests call plain functions that choose libraries, a software driver or the
 * message bus state, with a set of made-up paths in place of the disk. The engine is static, so
 * Dispose shuts it down after each test.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using KilnEngine;
using Orvik.Tests.Fixture;
using Xunit;
using Xunit.Abstractions;
using static SDL.SDL3;

namespace Orvik.Tests.Engine;

/// <summary>Opens a real window with an OpenGL context, or finds that none can be opened without a display.</summary>
public sealed class WindowTests(ITestOutputHelper output) : IDisposable
{
    [DisplayFact]
    public void A_hidden_window_has_a_3_3_core_context_a_dpi_display_modes_and_draws_frames()
    {
        Environment.SetEnvironmentVariable("SDL_AUDIO_DRIVER", "dummy");

        EngineLoop loop = KilnEngine.Engine.Start(new EngineOptions
        {
            Display = EngineDisplay.HiddenWindow,
            Width = 320,
            Height = 200,
            Title = "engine test",
        });
        Window window = KilnEngine.Engine.Window!;
        output.WriteLine($"OpenGL {KilnEngine.GraphicsDevice.Version} on {KilnEngine.GraphicsDevice.Renderer}; {Screen.Dpi} dpi; mode {Screen.CurrentDisplayMode}");

        Assert.True(KilnEngine.GraphicsDevice.HasContext);
        Assert.Equal(320, Screen.Width);
        Assert.Equal(200, Screen.Height);
        Assert.True(Screen.Dpi > 0f);
        Assert.NotEmpty(Screen.DisplayModes);
        Assert.Equal("engine test", window.Title);
        Assert.False(Screen.FullScreen);

        byte[] pixels = new byte[320 * 200 * 4];
        // Reads the pixels one place before the swap in the Draw step, because the back buffer's
        // contents can't be relied on once it has been swapped.
        FrameHook readBack = loop.Steps.Add(FrameStep.Draw, "read back", () => KilnEngine.GraphicsDevice.ReadWindowPixels(pixels), FrameSteps.SwapOrder - 1);
        // Frames need not wait for the display's refresh.
        Application.VSyncCount = 0;
        Assert.True(loop.StepFrame(1f / 60));
        Assert.True(loop.Steps.Remove(readBack));
        Assert.Equal(0, pixels[0]);
        // The array starts as zeros, so this 255 is what proves that the pixels were read; the
        // zero checked above would hold without any read.
        Assert.Equal(255, pixels[3]);

        var sizes = new List<(int, int)>();
        Screen.Resized += (w, h) => sizes.Add((w, h));
        Screen.SetResolution(400, 300, fullScreen: false);
        // The change may take some frames to be reported, so up to five are stepped, stopping at
        // the first report.
        for (int i = 0; i < 5 && sizes.Count == 0; i++)
            loop.StepFrame(1f / 60);
        Assert.Equal(400, Screen.Width);
        Assert.Equal((400, 300), sizes[^1]);

        // A size the window system sets on its own (a user's drag) is seen too, once its events are handled.
        unsafe
        {
            // Goes to SDL directly, past Screen, so that the engine can learn of the size just
            // from the window's events.
            Assert.True(SDL_SetWindowSize(window.Handle, 360, 240), SDL_GetError());
        }
        for (int i = 0; i < 5 && sizes[^1] != (360, 240); i++)
            loop.StepFrame(1f / 60);
        Assert.Equal((360, 240), (Screen.Width, Screen.Height));

        loop.Post(SystemEvent.Of(SystemEventKind.QuitRequested));
        // A false result is how the loop tells its caller to stop; the frames before returned
        // true.
        Assert.False(loop.StepFrame(1f / 60));
    }

    [DisplayFact]
    public void A_window_system_started_ahead_serves_the_window_and_stops_with_it()
    {
        Environment.SetEnvironmentVariable("SDL_AUDIO_DRIVER", "dummy");
        Assert.True(Window.StartAhead(), SDL_GetError());

        EngineLoop loop = KilnEngine.Engine.Start(new EngineOptions { Display = EngineDisplay.HiddenWindow, Width = 64, Height = 48 });
        // Ends the start ahead while the window is open; the frame drawn next shows that the
        // window does not depend on it.
        Window.EndAhead();

        // The window keeps its context and the OpenGL library once the start ahead has let go of them.
        byte[] pixels = new byte[64 * 48 * 4];
        FrameHook readBack = loop.Steps.Add(FrameStep.Draw, "read back", () => KilnEngine.GraphicsDevice.ReadWindowPixels(pixels), FrameSteps.SwapOrder - 1);
        Assert.True(loop.StepFrame(1f / 60));
        loop.Steps.Remove(readBack);
        Assert.Equal(255, pixels[3]);

        // As the program ends it: the window system stops with the window, nothing of the start ahead left over.
        KilnEngine.Engine.Shutdown(processExits: true);
        // SDL returns the flags of the subsystems still running, so zero means that video has
        // stopped.
        Assert.Equal(0u, (uint)SDL_WasInit(SDL.SDL_InitFlags.SDL_INIT_VIDEO));
    }

    [HeadlessFact]
    public void Without_a_display_opening_a_window_fails_with_a_clear_message_and_the_engine_stays_stopped()
    {
        var failure = Assert.Throws<GraphicsUnavailableException>(
            () => KilnEngine.Engine.Start(new EngineOptions { Display = EngineDisplay.HiddenWindow }));

        Assert.Contains("display", failure.Message);
        Assert.False(KilnEngine.Engine.IsStarted);
    }

    /// <summary>
    /// A drivers path, where set, replaces the client's folder: its folders are tried in order, and
    /// "/missing" gives null although the client's folder holds the driver. An empty path counts as
    /// unset. A render node, or no folder to look in, gives null as well.
    /// </summary>
    [Theory]
    [InlineData(false, null, "/usr/lib/x", "/usr/lib/x/dri/swrast_dri.so")]
    [InlineData(false, "/own/dri:/more", "/usr/lib/x", "/own/dri/swrast_dri.so")]
    [InlineData(false, "", "/usr/lib/x", "/usr/lib/x/dri/swrast_dri.so")]
    [InlineData(true, null, "/usr/lib/x", null)]
    [InlineData(false, null, null, null)]
    [InlineData(false, "/missing", "/usr/lib/x", null)]
    public void The_software_driver_is_loaded_ahead_only_without_a_render_node_and_from_where_the_client_looks(
        bool hasRenderNode, string? driversPath, string? clientFolder, string? expected)
    {
        var files = new HashSet<string> { "/usr/lib/x/dri/swrast_dri.so", "/own/dri/swrast_dri.so" };

        Assert.Equal(expected, WindowLibraries.SoftwareDriver(hasRenderNode, driversPath, clientFolder, files.Contains));
    }

    [Fact]
    public void Without_a_reachable_wayland_display_no_wayland_or_egl_library_is_loaded_ahead_and_the_rest_keep_their_order()
    {
        var withWayland = WindowLibraries.ByName(waylandReachable: true);
        var x11Only = WindowLibraries.ByName(waylandReachable: false);

        string[] waylandOnly = ["libwayland-client.so.0", "libwayland-egl.so.1", "libwayland-cursor.so.0", "libxkbcommon.so.0", "libdecor-0.so.0", "libEGL.so.1"];
        Assert.Superset(waylandOnly.ToHashSet(), withWayland.ToHashSet());
        Assert.Empty(x11Only.Intersect(waylandOnly));
        // Taking the Wayland names out of the full list must give the other list exactly, order
        // included.
        Assert.Equal(withWayland.Except(waylandOnly), x11Only);
        Assert.Contains("libX11.so.6", x11Only);
        Assert.Equal("libGLX_mesa.so.0", x11Only[^1]);
    }

    /// <summary>
    /// The launch is hopeless when there is no address, no "bus" in the runtime folder and no
    /// dbus-launch on the search path. The first case has all three: /bin is searched, but holds
    /// just sh. Each false case supplies one of them.
    /// </summary>
    [Theory]
    [InlineData(null, "/run/user/1", "/usr/local/bin:/bin", true)]
    [InlineData("", null, null, true)]
    [InlineData("unix:path=/run/user/1/bus", "/run/user/1", "/bin", false)]
    [InlineData(null, "/run/user/2", "/bin", false)]
    [InlineData(null, "/run/user/1", "/opt/dbus/bin:/bin", false)]
    public void The_session_bus_is_marked_absent_only_where_its_launch_could_only_fail(string? address, string? runtimeFolder, string? searchPath, bool expected)
    {
        var files = new HashSet<string> { "/run/user/2/bus", "/opt/dbus/bin/dbus-launch", "/bin/sh" };

        Assert.Equal(expected, MessageBus.LaunchWouldFail(address, runtimeFolder, searchPath, files.Contains));
        // Without a search path /usr/bin is still searched, so a dbus-launch there is found.
        Assert.False(MessageBus.LaunchWouldFail(null, null, null, file => file == "/usr/bin/dbus-launch"));
    }

    /// <summary>
    /// Runs also after tests that never started the engine or have shut it down already, so a
    /// repeated shutdown has to be harmless.
    /// </summary>
    public void Dispose() => KilnEngine.Engine.Shutdown();
}
