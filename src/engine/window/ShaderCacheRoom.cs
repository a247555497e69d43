using System;
using System.IO;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using static KilnEngine.Sdl;

namespace KilnEngine;

/// <summary>
/// Mesa's drivers keep the shaders they compile in a cache folder whose index they map into memory: on a disk
/// without room for it, the first write into that index ends the program with a bus error as the window opens.
/// With less than <see cref="Needed"/> bytes free there, the cache is switched off for the run (the shaders are
/// compiled anew), with one warning. It must run before the graphics libraries load. A disk that fills later is
/// met by <see cref="Reserve"/>.
/// </summary>
public static partial class ShaderCacheRoom
{
    /// <summary>The room the index takes, with a margin for the shaders it lists.</summary>
    public const long Needed = 16L << 20;

    public static void Check()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("MESA_SHADER_CACHE_DISABLE")))
            return;
        string? folder = Folder(Environment.GetEnvironmentVariable, DriverHome());
        if (folder is null || FreeBytes(folder) is not { } free || free >= Needed)
            return;
        // The drivers read their environment, not the runtime's copy of it.
        if (SDL_setenv_unsafe("MESA_SHADER_CACHE_DISABLE", "true", 1) != 0)
            return;
        Environment.SetEnvironmentVariable("MESA_SHADER_CACHE_DISABLE", "true");
        Log.Warning($"The disk of the shader cache {folder} has {free / 1024} KB free: the cache is off for this run, and shaders are compiled anew.");
    }

    /// <summary>
    /// The drivers make their index at its whole size without taking its room on the disk: a disk that fills during
    /// the run then ends the program with a bus error when a shader compiled late (a level's) is listed in a part
    /// of the index that was never written. Called once a context is made, which is when the drivers open the
    /// index, this takes the room of the whole index now; where it cannot, one warning says so.
    /// </summary>
    public static void Reserve()
    {
        // A cache turned off (by the user, or by Check) has no index in use.
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("MESA_SHADER_CACHE_DISABLE")))
            return;
        string? folder = Folder(Environment.GetEnvironmentVariable, DriverHome());
        if (folder is null)
            return;
        // A folder given to the drivers holds their cache folder; the user's cache folder is that folder itself.
        foreach (string index in new[] { Path.Combine(folder, "index"), Path.Combine(folder, "mesa_shader_cache", "index") })
        {
            if (Reserve(index) is { } problem)
                Log.Warning($"The shader cache's index {index} could not take its room on the disk ({problem}): a disk that fills during this run could end it.");
        }
    }

    /// <summary>Takes the disk's room for the whole of a file that is there; why not, or null when it has it.</summary>
    internal static string? Reserve(string file)
    {
        try
        {
            if (!File.Exists(file))
                return null;
            // Shared: the drivers hold the file open and mapped.
            using SafeFileHandle handle = File.OpenHandle(file, FileMode.Open, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            long length = RandomAccess.GetLength(handle);
            int error = length > 0 ? PosixFallocate(handle, 0, length) : 0;
            return error == 0 ? null : Marshal.GetPInvokeErrorMessage(error);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return failure.Message;
        }
    }

    // Gives the error number back, not in errno.
    [LibraryImport("libc", EntryPoint = "posix_fallocate")]
    private static partial int PosixFallocate(SafeFileHandle file, long offset, long length);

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

    /// <summary>
    /// The home the drivers place their cache below: the user's home in the system's user records, whatever
    /// HOME says; HOME only where the records have none.
    /// </summary>
    static string DriverHome()
    {
        if (OperatingSystem.IsLinux() && Environment.Is64BitProcess)
        {
            // struct passwd: name, password, user and group numbers, full name, then the home folder.
            nint record = UserRecord(UserNumber());
            if (record != 0 && Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(record, 32)) is { Length: > 0 } home)
                return home;
        }
        return Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
    }

    [LibraryImport("libc", EntryPoint = "getuid")]
    private static partial uint UserNumber();

    [LibraryImport("libc", EntryPoint = "getpwuid")]
    private static partial nint UserRecord(uint user);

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
