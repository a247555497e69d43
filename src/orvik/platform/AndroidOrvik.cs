using Orvik;
using System;
using System.IO;
using KilnEngine;

namespace Orvik.Android;

/// <summary>
/// Device queries and folders of the native side, with the desktop's values: memory and storage figures
/// (-1 when they cannot be read), the lines of /proc/meminfo, a stable device id, the program's version and
/// its cache and files folders. There is no Java on a desktop, so class and method probes answer false.
/// </summary>
sealed class AndroidOrvik : ScriptComponent
{
    /// <summary>What AndroidOrvik keeps in one engine run, part of <see cref="HostPlatformState"/>.</summary>
    internal sealed partial class Kept
    {
        public string GetAndroidTemporaryCachePathCached = "";
        public string GetAndroidFilesPathCached = "";
    }

    static Kept State => AreaState<HostPlatformState>.Current.AndroidOrvik;

    /// <summary>Working set: the bytes of the process in physical memory; -1 on failure.</summary>
    public static long GetNativeHeapAllocatedSize() => Figure(() => DeviceFacts.ProcessWorkingSet);

    /// <summary>The process's private bytes; -1 on failure.</summary>
    public static long GetNativeHeapSize() => Figure(() => DeviceFacts.ProcessPrivateBytes);

    /// <summary>Physical memory still available to the process; -1 on failure, which is logged.</summary>
    public static long GetNativeHeapFreeSize()
    {
        try
        {
            return DeviceFacts.AvailableMemoryBytes;
        }
        catch (Exception e)
        {
            Log.Write("GetNativeHeapFreeSize e=" + e.Message);
            return -1;
        }
    }

    static long Figure(Func<long> read)
    {
        try
        {
            return read();
        }
        catch (Exception)
        {
            return -1;
        }
    }

    /// <summary>The lines of /proc/meminfo, empty pieces kept (so the last is "" after a final newline); empty on failure.</summary>
    public static string[] GetMemInfo()
    {
        try
        {
            return File.ReadAllText("/proc/meminfo").Split(["\r\n", "\r", "\n"], StringSplitOptions.None);
        }
        catch (Exception)
        {
            Log.Write("GetMemInfo empty");
            return [];
        }
    }

    /// <summary>Free bytes of the data folder's file system; -1 on failure.</summary>
    public static long GetAndroidStatFS() => Figure(() => DeviceFacts.FreeBytesAt(ApplicationPaths.DataPath));

    public static string GetAndroidId() => DeviceFacts.DeviceId;

    public static int GetAndroidVersionCode() => DeviceFacts.VersionCode;

    public static string GetAndroidVersionName() => DeviceFacts.VersionName;

    /// <summary>No Java classes exist on a desktop.</summary>
    public static bool GetAndroidJavaClassExists(string? className) => false;

    /// <summary>
    /// The method probes take no method name, so they cannot tell one method from another: they answer true, as
    /// the library expects of them, whatever there is to find.
    /// </summary>
    public static bool GetAndroidJavaFuncExists(string? className, string? sig) => true;

    /// <inheritdoc cref="GetAndroidJavaFuncExists"/>
    public static bool GetAndroidStaticJavaFuncExists(string? className, string? sig) => true;

    /// <summary>The cache folder with a trailing separator, found once.</summary>
    public static string GetAndroidTemporaryCachePath() =>
        Folder(ref State.GetAndroidTemporaryCachePathCached, ApplicationPaths.CachePath, "Got getCacheDir: ", "getCacheDir not found;Using fallback path");

    /// <summary>The files folder (the persistent data folder) with a trailing separator, found once.</summary>
    public static string GetAndroidFilesPath() =>
        Folder(ref State.GetAndroidFilesPathCached, ApplicationPaths.DataPath, "Got getFilesDir: ", "getFilesDir not found;Using fallback path");

    static string Folder(ref string cached, string path, string found, string missing)
    {
        if (cached != "")
            return cached;
        try
        {
            Directory.CreateDirectory(path);
            Log.Write(found + path);
            cached = path + Path.DirectorySeparatorChar;
            return cached;
        }
        catch (Exception e)
        {
            Log.Write(missing + " " + e.Message);
            return "";
        }
    }

    /// <summary>There is no store review dialog on a desktop.</summary>
    public static void GoogleInAppReview()
    {
    }
}
