using System;
using System.IO;
using static SDL.SDL3;

namespace KilnEngine;

/// <summary>
/// Mesa's drivers keep the shaders they compile in a cache folder whose index they map into memory: on a disk
/// without room for it, the first write into that index ends the program with a bus error as the window opens.
/// With less than <see cref="Needed"/> bytes free there, the cache is switched off for the run (the shaders are
/// compiled anew), with one warning. It must run before the graphics libraries load.
/// </summary>
public static class ShaderCacheRoom
{
    /// <summary>The room the index takes, with a margin for the shaders it lists.</summary>
    public const long Needed = 16L << 20;

    public static void Check()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("MESA_SHADER_CACHE_DISABLE")))
            return;
        string? folder = Folder(Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify));
        if (folder is null || FreeBytes(folder) is not { } free || free >= Needed)
            return;
        // The drivers read their environment, not the runtime's copy of it.
        if (SDL_setenv_unsafe("MESA_SHADER_CACHE_DISABLE", "true", 1) != 0)
            return;
        Environment.SetEnvironmentVariable("MESA_SHADER_CACHE_DISABLE", "true");
        Log.Warning($"The disk of the shader cache {folder} has {free / 1024} KB free: the cache is off for this run, and shaders are compiled anew.");
    }

    /// <summary>The cache folder the drivers use: their own variables first, then the user's cache folder; null when none is known.</summary>
    internal static string? Folder(Func<string, string?> variable, string home)
    {
        foreach (string name in new[] { "MESA_SHADER_CACHE_DIR", "MESA_GLSL_CACHE_DIR" })
        {
            if (variable(name) is { Length: > 0 } set)
                return Path.GetFullPath(set);
        }
        if (variable("XDG_CACHE_HOME") is { Length: > 0 } cache && Path.IsPathRooted(cache))
            return Path.Combine(cache, "mesa_shader_cache");
        return Path.IsPathRooted(home) ? Path.Combine(home, ".cache", "mesa_shader_cache") : null;
    }

    /// <summary>Free bytes on the disk that holds <paramref name="folder"/>, or the nearest folder above it that is there.</summary>
    static long? FreeBytes(string folder)
    {
        for (string? at = folder; !string.IsNullOrEmpty(at); at = Path.GetDirectoryName(at))
        {
            if (!Directory.Exists(at))
                continue;
            try
            {
                return new DriveInfo(at).AvailableFreeSpace;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
            {
                return null;
            }
        }
        return null;
    }
}
