using System;
using System.Collections;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Runtime.InteropServices;
using KilnEngine;

namespace Orvik;

sealed partial class KilnMain
{
    const int OneMiB = 1048576;
    const string RedirectFile = "/customPersistentDataPath.txt";

    /// <summary>Held 1 MiB arrays of the memory test hooks.</summary>
    public static List<byte[]> forceMallocBytes => State.forceMallocBytes;

    /// <summary>Held 1 MiB blocks of raw memory of the memory test hooks, cleared to zero.</summary>
    public static List<nint> forceMallocUnmanagedArray => State.forceMallocUnmanagedArray;

    public static void IsFocused(ref int result) => result = focused ? 1 : 0;

    public static void IsPaused(ref int result) => result = paused ? 1 : 0;

    public static bool isSteam() => Main.forceIsSteam;

    public static uint GetSteamId() => 0;

    public static string GetPersonaName() => "notsteam";

    public static string GetEnteredGamepadTextInput() => "notsteam";

    public static string GetDeepLinkDatas() => Main.deepLinkData;

    public static void clearDeepLinkData() => Main.deepLinkData = "";

    /// <summary>True unless <see cref="STOPINBACKGROUND"/> is on and the program is paused or unfocused.</summary>
    public static bool IsRunning() => !STOPINBACKGROUND || (!paused && focused);

    /// <summary>Starts a resumable task on the main component, for code that is not itself a component.</summary>
    public static ResumableTask ExecuteTask(IEnumerator task) => Main.StartTask(task);

    /// <summary>Creates the folder and its missing parents; a failure goes to the caller.</summary>
    public static void CreateDirectory(string directory) => Directory.CreateDirectory(directory);

    /// <summary>Would unload the engine's unused assets; the engine keeps none apart from what is in use.</summary>
    public static void TestFunc()
    {
    }

    /// <summary>Finishing the program is quitting it the normal way: the quit step and the native DoQuit follow at the frame's end.</summary>
    public static void ForceQuit() => Application.Quit();

    /// <summary>Starts the program anew with the same arguments, then quits this one the normal way.</summary>
    public static void RestartAndroid()
    {
        try
        {
            var program = Environment.ProcessPath ?? throw new InvalidOperationException("the program's path is unknown");
            var arguments = Environment.GetCommandLineArgs();
            var start = new ProcessStartInfo(program) { UseShellExecute = false };
            // Under the dotnet host the first argument is the program's assembly, which the new process needs too.
            var skip = Path.GetFileNameWithoutExtension(program) == "dotnet" ? 0 : 1;
            for (var i = skip; i < arguments.Length; i++)
                start.ArgumentList.Add(arguments[i]);
            Process.Start(start)?.Dispose();
            Application.Quit();
        }
        catch (Exception)
        {
            Log.Error("Orvik::Android::ForceRestart exception");
        }
    }

    /// <summary>Holds <paramref name="MB"/> more zero-filled 1 MiB arrays.</summary>
    public static void doForceMallocKiln(int MB)
    {
        RequireRoom(MB, forceMallocBytes.Count + forceMallocUnmanagedArray.Count);
        for (var i = 0; i < MB; i++)
            forceMallocBytes.Add(new byte[OneMiB]);
    }

    /// <summary>
    /// The memory-pressure helpers hold at most as many mebibytes as the machine has memory: a larger count would
    /// only run the process out of memory (or, with lazily zeroed pages, spin for a very long time) and fails at once.
    /// </summary>
    static void RequireRoom(int MB, int held)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(MB);
        long machine = Math.Max(1, KilnEngine.SystemInfo.SystemMemorySize);
        if (held + (long)MB > machine)
            throw new ArgumentOutOfRangeException(nameof(MB), MB, $"Holding {MB} MiB more than the {held} MiB held passes the machine's {machine} MiB of memory.");
    }

    /// <summary>Lets go of the first <paramref name="MB"/> held arrays, or of all when fewer are held.</summary>
    public static void doForceDeallocKiln(int MB)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(MB);
        forceMallocBytes.RemoveRange(0, Math.Min(MB, forceMallocBytes.Count));
    }

    public static unsafe void doForceMallocUnmanagedArray(int MB)
    {
        RequireRoom(MB, forceMallocBytes.Count + forceMallocUnmanagedArray.Count);
        for (var i = 0; i < MB; i++)
            forceMallocUnmanagedArray.Add((nint)NativeMemory.AllocZeroed(OneMiB));
    }

    public static unsafe void doForceUnallocUnmanagedArray(int MB)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(MB);
        var count = Math.Min(MB, forceMallocUnmanagedArray.Count);
        for (var i = 0; i < count; i++)
            NativeMemory.Free((void*)forceMallocUnmanagedArray[i]);
        forceMallocUnmanagedArray.RemoveRange(0, count);
    }

    /// <summary>
    /// The persistent data folder, or the folder named by its redirect file once that folder exists. A named
    /// folder that is missing is created (failures ignored) and takes effect from the next call.
    /// </summary>
    public static string CheckCustomPersistentDataPath()
    {
        var folder = ApplicationPaths.DataPath;
        var redirect = folder + RedirectFile;
        if (!File.Exists(redirect))
            return folder;
        var named = File.ReadAllText(redirect);
        if (Directory.Exists(named))
            return named;
        try
        {
            Directory.CreateDirectory(named);
        }
        catch (Exception)
        {
            // A folder that cannot be made leaves the default in force.
        }
        return folder;
    }
}
