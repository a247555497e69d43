using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Runtime.ExceptionServices;
using System.Text.Json;
using System.Threading;
using KilnEngine;
using NativeScript;
using Orvik.Rendering;

namespace Orvik;

/// <summary>Runs the program: the native library, the engine with its window, the boot scene, and the frame loop.</summary>
static class HostShell
{
    public const int ExitBadLibrary = 2;
    public const int ExitNoWindow = 3;
    public const int ExitBridgeFailed = 4;
    public const int ExitNoScreenshot = 5;
    public const int ExitPreferencesNotSaved = 6;
    public const int ExitFailed = 7;

    public static int Run(HostOptions options)
    {
        // The window's libraries load on a thread of their own (a plain start's from the program's first lines),
        // the paths are checked on another, and this thread starts the window system meanwhile: nothing shows until
        // the window opens, so a refused path still ends the run before anything has happened.
        // A library that is not there is told before the paths are checked, which makes the folders a run needs.
        // Before any file or folder is made: a signal from here on quits the normal way, and one that comes while
        // the start's checks make and take away their probes waits for them.
        Listen();
        if (MissingLibrary(options.Library) is { } missing)
        {
            StandardError.TryWriteLine("orvik: " + missing);
            return ExitBadLibrary;
        }
        LoadWindowAhead(options.Library);
        var checking = PathCheck.Start(options);
        bool windowAhead = Window.StartAhead();
        try
        {
            if (checking.Problem() is { } badPath)
            {
                StandardError.TryWriteLine("orvik: " + badPath);
                return Program.ExitBadOption;
            }
            return Run(options, ref windowAhead, checking.Made);
        }
        finally
        {
            if (windowAhead)
                Window.EndAhead();
        }
    }

    /// <summary>
    /// The program's log joined to the bridge's, and the ends that keep the run's preferences: a signal to end quits the
    /// normal way, also while the library starts, and a failure that nothing caught on a thread of its own ends the
    /// program once they are saved.
    /// </summary>
    static void Listen()
    {
        HostLog.Connect();
        // Told first: under a low address-space limit, listening for signals may already fail.
        ProcessLimits.Check();
        QuitSignals.Listen();
        FatalFailures.Listen(static line => StandardError.TryWriteLine("orvik: " + line), ExitFailed);
    }

    /// <summary>
    /// The run once its paths are good; the window system's start ahead is ended as soon as the window has its own. A
    /// library that will not load or a window that will not open takes back the folders <paramref name="made"/> for the run.
    /// </summary>
    static int Run(HostOptions options, ref bool windowAhead, List<string> made)
    {
        using DataFolderUse? inUse = DataFolderUse.Hold(options.Data);
        if (LoadLibrary(options.Library) is { } problem)
        {
            StandardError.TryWriteLine("orvik: " + problem);
            StartPaths.TakeBack(made);
            return ExitBadLibrary;
        }

        EngineLoop loop;
        try
        {
            loop = Engine.Start(new EngineOptions
            {
                Title = "Orvik",
                Width = options.Width,
                Height = options.Height,
                Areas = HostAreas.All,
                DataPath = options.Data,
                AssetsPath = options.Assets,
                SettingsFile = options.Settings,
                LaunchUrl = options.Link,
            });
        }
        catch (GraphicsUnavailableException failure)
        {
            StandardError.TryWriteLine("orvik: " + failure.Message);
            StartPaths.TakeBack(made);
            return ExitNoWindow;
        }
        finally
        {
            if (windowAhead)
                Window.EndAhead();
            windowAhead = false;
        }
        // A window taken away quits the normal way; a display server that goes away ends the run, its preferences kept.
        DisplayLoss.Listen(static line => StandardError.TryWriteLine("orvik: " + line), ExitNoWindow);

        Exception? bridgeFailure = null;
        Screenshot? screenshot = null;
        int exitCode;
        bool preferencesSaved = false;
        string settingsFile = "";
        try
        {
            // A library that fails in its Init leaves nothing to run: the program quits the normal way.
            loop.Steps.Add(FrameStep.Destruction, "quit when the bridge failed", () =>
            {
                if (bridgeFailure is null && BootScript.Instance?.OpenFailure is { } failure)
                {
                    bridgeFailure = failure;
                    Application.Quit();
                }
            });
            // What the run sets is on the disk within about a second, at the end of a frame: a crash of the library's
            // own code later, which ends the process before any save, loses none of it.
            loop.Steps.Add(FrameStep.Destruction, "save the changed preferences", static () => Preferences.SaveChangesSoon(TimeSpan.FromSeconds(1)));
            WriteStartProfileOnceDrawn(loop);
            StateMachineNotices.Install();
            if (options.FiguresEvery > 0)
                new LiveFigures(options.FiguresEvery).Join(loop);
            if (options.Screenshot is { } path)
                (screenshot = new Screenshot(path)).Join(loop);
            SceneManager.AddSceneBuilder(BootScene.Name, BootScene.Build);
            SceneManager.LoadSceneNow(BootScene.Name);
            loop.Run(options.Frames);
        }
        finally
        {
            exitCode = Application.ExitCode;
            settingsFile = ApplicationPaths.SettingsFile;
            // The program ends after this: the sound device need not keep the user waiting once the window is gone.
            preferencesSaved = Engine.Shutdown(processExits: true);
        }
        if (bridgeFailure is not null)
        {
            StandardError.TryWriteLine("orvik: the native library failed to start: " + bridgeFailure.Message);
            return ExitBridgeFailed;
        }
        // A picture asked for and not made is a failed run, whatever else went well.
        if (screenshot is { Written: false })
        {
            StandardError.TryWriteLine($"orvik: the screenshot {screenshot.Destination} was not written: {screenshot.Failure ?? "the run ended before a last frame was drawn"}");
            return ExitNoScreenshot;
        }
        // The player's preferences not kept is a failed run too; the log has said why.
        if (!preferencesSaved && exitCode == 0)
        {
            StandardError.TryWriteLine($"orvik: the preferences could not be saved to {settingsFile}");
            return ExitPreferencesNotSaved;
        }
        return exitCode;
    }

    /// <summary>
    /// Keeps the runtime's record of the code that a start runs, and has it made ready on a thread of its own at
    /// the next start, ahead of the main thread (the runtime's multicore start-up profile). The record is a
    /// file of the program's own cache, outside every folder the library is given; without it, or when it cannot
    /// be kept, the program starts as it would without one.
    /// </summary>
    public static void KeepStartProfile()
    {
        try
        {
            string folder = ApplicationPaths.HostCachePath;
            for (string? above = Path.GetFullPath(folder); !string.IsNullOrEmpty(above) && !Directory.Exists(above); above = Path.GetDirectoryName(above))
                profileFolders.Add(above);
            Directory.CreateDirectory(folder);
            keptProfile = Path.Combine(folder, StartProfileName);
            keptRecord = File.Exists(keptProfile) ? File.ReadAllBytes(keptProfile) : null;
            System.Runtime.ProfileOptimization.SetProfileRoot(folder);
            System.Runtime.ProfileOptimization.StartProfile(StartProfileName);
            recordingStart = true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // No record this time: only the start is slower.
        }
    }

    static bool recordingStart;
    // The record this start plays, put back if the start ends before showing a frame.
    static string? keptProfile;
    static byte[]? keptRecord;
    // The folders made to hold it, deepest first.
    static readonly List<string> profileFolders = [];

    /// <summary>
    /// A start that ended before its first frame was shown (a library that would not load, a window that would not
    /// open) records too little to help the next one, and the runtime would write it at the exit: the record stops
    /// here, and the one it replaced is put back.
    /// </summary>
    public static void EndStartProfile()
    {
        if (!recordingStart)
            return;
        recordingStart = false;
        try
        {
            System.Runtime.ProfileOptimization.StartProfile(null);
            if (keptProfile is not null && keptRecord is not null)
                WholeFile.Write(keptProfile, keptRecord);
            else if (keptProfile is not null)
            {
                // There was none: none is left, nor the folders made for it.
                File.Delete(keptProfile);
                StartPaths.TakeBack(profileFolders);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The next start is only slower.
        }
    }

    /// <summary>
    /// The start is over once the first frame is drawn: the record ends there and is written on a thread of its
    /// own, not at the exit, where the user would wait for it. It ends just before that frame is shown, because
    /// the runtime holds back every thread that runs code for the first time until the record is written, and the
    /// show is where the main thread runs none: it waits for the device to finish the frame.
    /// </summary>
    static void WriteStartProfileOnceDrawn(EngineLoop loop) =>
        loop.Steps.Add(FrameStep.Draw, "write the start profile", static () =>
        {
            if (!recordingStart)
                return;
            recordingStart = false;
            new Thread(static () => System.Runtime.ProfileOptimization.StartProfile(null)) { IsBackground = true, Name = "start profile" }.Start();
        }, FrameSteps.SwapOrder - 2);

    public const string StartProfileName = "start.profile";

    /// <summary>
    /// Some things are slow the first time and the same on any thread: the native cells behind the entry block's slots, the
    /// engine's shader files, the cursor pictures, the culture data of en-US (which the main component switches to once the library has started) and the JSON
    /// reader. A thread makes them while the main thread reads the command line and waits for the window system.
    /// </summary>
    public static void WarmUp()
    {
        var warm = new Thread(static () =>
        {
            try
            {
                Bindings.PrepareSlots();
                ShaderLibrary.ReadFiles();
                CursorPictures.DrawAhead();
                CultureInfo.GetCultureInfo("en-US").NumberFormat.ToString();
                using var document = JsonDocument.Parse("{\"size\": 0}");
                document.RootElement.GetProperty("size").GetInt64();
            }
            catch (Exception)
            {
                // Only a head start: the main thread meets the same failure where it does this work itself, and
                // reports it there.
            }
        })
        { IsBackground = true, Name = "warm-up" };
        warm.Start();
    }

    /// <summary>The check of the start's paths on a thread of its own; <see cref="Problem"/> waits for it.</summary>
    sealed class PathCheck
    {
        readonly Thread thread;
        string? problem;
        ExceptionDispatchInfo? failure;

        /// <summary>The folders the check made, deepest first.</summary>
        public readonly List<string> Made = [];

        PathCheck(HostOptions options)
        {
            thread = new Thread(() =>
            {
                try
                {
                    problem = StartPaths.Problem(options, Made);
                }
                catch (Exception unexpected)
                {
                    // Met again where it is waited for, as if the check had run there.
                    failure = ExceptionDispatchInfo.Capture(unexpected);
                }
            })
            { IsBackground = true, Name = "start paths" };
        }

        public static PathCheck Start(HostOptions options)
        {
            var check = new PathCheck(options);
            check.thread.Start();
            return check;
        }

        /// <summary>What is wrong with the paths, once checked; null when they are good.</summary>
        public string? Problem()
        {
            thread.Join();
            failure?.Throw();
            return problem;
        }
    }

    /// <summary>
    /// Starts loading the window's libraries, once, for a run whose native library is there: a run refused for its
    /// library says that alone. The shader cache's room is checked before the graphics driver loads.
    /// </summary>
    public static void LoadWindowAhead(string library)
    {
        if (WindowLibraries.Started || MissingLibrary(library) is not null)
            return;
        ShaderCacheRoom.Check();
        WindowLibraries.LoadAhead();
    }

    static string? MissingLibrary(string path) =>
        Directory.Exists(path) ? $"the native library {path} is a folder, not a library file"
        : !File.Exists(path) ? $"the native library {path} does not exist"
        : null;

    /// <summary>Loads the native library and checks that it can be started; the reason in one line when not.</summary>
    static string? LoadLibrary(string path)
    {
        if (MissingLibrary(path) is { } missing)
            return missing;
        try
        {
            NativeLibraryHost.Load(path);
            NativeLibraryHost.Resolve("Init");
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            return failure.Message;
        }
        return null;
    }
}
