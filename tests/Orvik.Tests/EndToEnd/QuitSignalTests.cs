/*
 * Runs the built program as a child process with a small C library that sets a preference to 7,
 * ends the run by signals, crashes, lost windows or failed saves, and checks the exit code, the
 * log and the settings file left behind. Arguments compiles the library and writes a fresh
 * settings file, and Signal and Cued call it themselves, so a test that needs other file content
 * writes it after calling Arguments and starts the program through ProgramRun directly.
 * Environment variables steer the C code, and the lines it prints serve as cues for when to act on
 * the running process. The tests meet in one scratch folder per instance, which Dispose removes.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using Orvik.Tests.Fixture;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.EndToEnd;

/// <summary>
/// The signals that ask the program to end, sent to out/orvik running a library that sets a preference and never
/// saves it, with the settings file the README gives.
/// </summary>
public sealed class QuitSignalTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Constants, so that the InlineData attributes can take them. The same numbers give the
    /// expected exit code of a run ended by a signal: 128 + SIGINT is 130.
    /// </summary>
    const int SIGHUP = 1, SIGINT = 2, SIGQUIT = 3, SIGTERM = 15;

    /// <summary>
    /// AssertSaved compares the raw text of the world3d object, spaces included, so a save has to
    /// carry that object over exactly as it is written here.
    /// </summary>
    const string ReadmeSettings = """{"world3d": {"graphicBatch": true, "physicBatch": true}}""";

    // Sets the preference (PREF_KEY, else "level") in its first physics step, or in Init (then waits there for
    // WAIT_IN_INIT seconds).
    const string Source = """
        #define _POSIX_C_SOURCE 200809L
        #include <stdio.h>
        #include <stdlib.h>
        #include <string.h>
        #include <time.h>
        #include "orvik_entries.h"
        ORVIK_DEFINE_BLOCK
        static int steps;
        static void set_level(const char* where)
        {
            const char* key = getenv("PREF_KEY");
            printf("pref: read %d\n", orvik_Preferences_GetInt(orvik_StringNew(key != NULL ? key : "level")));
            orvik_Preferences_SetInt(orvik_StringNew(key != NULL ? key : "level"), 7);
            printf("pref: set in %s\n", where);
            fflush(stdout);
        }
        ORVIK_EXPORT void Init(void* memory, int32_t memorySize, uint8_t initMode)
        {
            (void)memorySize; (void)initMode;
            orvik_block = (unsigned char*)memory;
            const char* wait = getenv("WAIT_IN_INIT");
            if (wait != NULL)
            {
                set_level("Init");
                /* A signal cuts a sleep short: sleep again until the time is up. */
                struct timespec now, end;
                clock_gettime(CLOCK_MONOTONIC, &end);
                end.tv_sec += atoi(wait);
                do
                {
                    struct timespec span = { 0, 10000000 };
                    nanosleep(&span, NULL);
                    clock_gettime(CLOCK_MONOTONIC, &now);
                } while (now.tv_sec < end.tv_sec || (now.tv_sec == end.tv_sec && now.tv_nsec < end.tv_nsec));
            }
        }
        ORVIK_EXPORT void OrvikFixedStep(void)
        {
            if (steps++ == 0)
            {
                orvik_UOrvikKilnBridge_SetOrvikBridgeCreated();
                orvik_UOrvikKilnBridge_SetOrvikInitialized();
                if (getenv("WAIT_IN_INIT") == NULL)
                    set_level("a step");
            }
        }
        /* With CRASH_WHEN_SAVED, writes through a null pointer once that file holds the preference, or at the 600th update. */
        static int updates;
        ORVIK_EXPORT void OrvikUpdate(void)
        {
            const char* watched = getenv("CRASH_WHEN_SAVED");
            if (watched == NULL || steps == 0)
                return;
            char text[4096] = { 0 };
            FILE* file = fopen(watched, "r");
            if (file != NULL)
            {
                fread(text, 1, sizeof text - 1, file);
                fclose(file);
            }
            if (strstr(text, "\"level\"") != NULL || ++updates == 600)
            {
                printf("pref: crashing\n");
                fflush(stdout);
                *(volatile int*)NULL = 1;
            }
        }
        ORVIK_EXPORT void DoQuit(void) { printf("pref: DoQuit\n"); fflush(stdout); }
        """;

    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets a folder of its own. Nothing is
    /// created here: a test that needs the folder before Arguments has run makes it itself.
    /// </summary>
    readonly string scratch = Path.Combine(Path.GetTempPath(), "orvik-tests", Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The check is for a test that failed before the folder was made, as deleting a missing folder
    /// throws. A test that takes write permission from the folder must give it back first, or an
    /// ordinary user could not empty it here.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(scratch))
            Directory.Delete(scratch, recursive: true);
    }

    // A hang guard only: on a loaded machine a run to its cue and quit has taken over a minute.
    const int Guard = 180;

    /// <summary>
    /// Arguments runs inside this call and rewrites the settings file, so a test can prepare things
    /// beside that file beforehand but not its content. The log goes to the test output before any
    /// assert, so a failing test still shows it.
    /// </summary>
    ProgramRun.Result Signal(string cue, int[] signals, Dictionary<string, string> environment, Action? afterSignals = null)
    {
        var run = ProgramRun.Signalled(TimeSpan.FromSeconds(Guard), cue, signals, afterSignals ?? (() => { }), environment, Arguments());
        output.WriteLine(run.Stdout);
        return run;
    }

    /// <summary>
    /// Like Signal, but hands the process id to atCue once the cue is reached, for tests that act
    /// on the process by other means than a signal.
    /// </summary>
    ProgramRun.Result Cued(string cue, Action<int> atCue)
    {
        var run = ProgramRun.Cued(TimeSpan.FromSeconds(Guard), cue, atCue, new Dictionary<string, string>(), Arguments());
        output.WriteLine(run.Stdout);
        return run;
    }

    // The library and the README's settings file, made anew for each run.
    string[] Arguments()
    {
        string library = ProgramRun.Compile(scratch, "pref", Source);
        // Replaces what an earlier run in the same test saved. That is why a second AssertSaved in
        // one test proves the second run's save and cannot pass on the first one's.
        File.WriteAllText(Settings, ReadmeSettings);
        return ["--library", library, "--settings", Settings, "--data", Path.Combine(scratch, "data")];
    }

    /// <summary>
    /// Saves go through a neighbour of this path with ".part" added, which several tests occupy
    /// with a folder, a pipe or a held file to steer the write.
    /// </summary>
    string Settings => Path.Combine(scratch, "settings.json");

    /// <summary>
    /// WAIT_IN_INIT is not set, so the library prints its cue in the first physics step and the
    /// signal arrives while frames run. Exit code 0 instead of 128 plus the signal's number shows
    /// that the program handled the signal and was not killed by it.
    /// </summary>
    [DisplayTheory]
    [InlineData(SIGTERM, "SIGTERM")]
    [InlineData(SIGINT, "SIGINT")]
    [InlineData(SIGHUP, "SIGHUP")]
    [InlineData(SIGQUIT, "SIGQUIT")]
    public void A_signal_quits_the_normal_way_and_the_preference_is_saved_beside_the_hosts_settings(int signal, string name)
    {
        var (code, stdout, stderr) = Signal("pref: set in a step", [signal], []);

        Assert.True(code == 0, $"exit code {code}: {stderr}");
        Assert.Contains($"{name}: quitting the normal way", stdout);
        Assert.Contains("pref: DoQuit", stdout);
        Assert.Contains("KilnMain Quit: bridge closed", stdout);
        AssertSaved();
        // Nothing is said of the settings file: it was read well and written well.
        Assert.DoesNotContain(Settings, stdout);
        // The pattern also matches names such as settings.json.part, so one exact match means that
        // no partial write or set-aside copy stayed behind.
        Assert.Equal([Settings], Directory.GetFiles(scratch, "*settings.json*"));
    }

    [DisplayFact]
    public void A_signal_while_the_librarys_Init_runs_quits_at_the_first_frame_and_a_second_one_ends_the_program_at_once_with_the_preference_kept()
    {
        // Init sets the preference and then waits out its 2 seconds even when a signal interrupts
        // a sleep, so the quit has to wait until Init returns.
        var (code, stdout, stderr) = Signal("pref: set in Init", [SIGTERM], new() { ["WAIT_IN_INIT"] = "2" });

        Assert.True(code == 0, $"exit code {code}: {stderr}");
        Assert.Contains("SIGTERM: quitting the normal way", stdout);
        AssertSaved();

        // A library that would keep the program in its Init for a minute: the second signal skips its quit, and the
        // preference it set is kept all the same.
        var started = DateTime.UtcNow;
        // The 60 second wait in Init against the 30 second limit below tells the two outcomes
        // apart: a program that waited for Init to return would overrun the limit.
        var twice = Signal("pref: set in Init", [SIGINT, SIGINT], new() { ["WAIT_IN_INIT"] = "60" });
        Assert.Equal(128 + SIGINT, twice.Code);
        Assert.True(DateTime.UtcNow - started < TimeSpan.FromSeconds(30), "the second signal did not end the program");
        // The library's quit handler did not run, so the saved preference checked next cannot come
        // from the normal way out.
        Assert.DoesNotContain("pref: DoQuit", twice.Stdout);
        AssertSaved();
        Assert.Equal([Settings], Directory.GetFiles(scratch, "*settings.json*"));
    }

    [DisplayFact]
    public void A_signal_while_the_start_checks_its_paths_quits_the_normal_way_and_leaves_nothing_of_the_checks()
    {
        // The checks read the archive keys: from a pipe, they wait there until the test has sent the signal and
        // written the keys. Later starts of the engine read them from a file in the pipe's place.
        string keys = Path.Combine(scratch, "keys.json");
        // mkfifo needs the folder, and Arguments, which would otherwise bring it about, runs
        // later, as the last argument of the call below.
        Directory.CreateDirectory(scratch);
        Assert.Equal(0, ProgramRun.Start("mkfifo", TimeSpan.FromSeconds(10), keys).Code);
        byte[] real = File.ReadAllBytes(Path.Combine(Path.GetDirectoryName(ProgramRun.Program())!, "assets", "archive-keys.json"));
        string data = Path.Combine(scratch, "data");

        // The cue is null because no printed line marks this moment: opening the pipe for writing
        // blocks until the program opens it for reading, and that does the waiting.
        var run = ProgramRun.Cued(TimeSpan.FromSeconds(Guard), null, process =>
        {
            // Open once the program opens it to read, in its checks.
            using var pipe = new FileStream(keys, FileMode.Open, FileAccess.Write);
            // Deleting the name leaves the open pipe connected to its reader. The regular file
            // then written under the same name serves whoever opens the path afterwards.
            File.Delete(keys);
            File.WriteAllBytes(keys, real);
            // The signal is sent before any key is written, while the reader is still waiting for
            // data, so it falls within the checks. Writing first could let the checks finish
            // before the signal came.
            Assert.Equal(0, ProgramRun.Start("kill", TimeSpan.FromSeconds(10), "-TERM", process.ToString(System.Globalization.CultureInfo.InvariantCulture)).Code);
            // The pipe closes when this callback returns, which gives the reader its end of file.
            pipe.Write(real);
        }, new Dictionary<string, string> { ["ORVIK_ARCHIVE_KEYS"] = keys }, Arguments());
        output.WriteLine(run.Stdout);

        Assert.True(run.Code == 0, $"exit code {run.Code}: {run.Stderr}");
        Assert.Contains("SIGTERM: quitting the normal way", run.Stdout);
        Assert.Empty(Directory.GetFileSystemEntries(data, ".orvik-*"));
        Assert.Equal(ReadmeSettings, File.ReadAllText(Settings));
    }

    [DisplayFact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void A_settings_file_that_can_be_read_and_not_written_is_used_and_the_run_says_once_that_its_preferences_are_not_saved()
    {
        var environment = new Dictionary<string, string>();
        string[] arguments = Arguments();
        // Must follow Arguments, which would write the README's text over this file, or fail as an
        // ordinary user because the file is now read-only.
        string[] runAs = ReadOnlySettings(environment);

        // env starts whatever follows it, so an empty runAs runs the program directly and a filled
        // one puts setpriv in front of it. The dictionary goes along because ReadOnlySettings may
        // have added to it.
        var (code, stdout, stderr) = ProgramRun.Start("env", TimeSpan.FromSeconds(Guard), environment, [.. runAs, ProgramRun.Program(), .. arguments, "--frames", "30"]);
        output.WriteLine(stdout);

        Assert.True(code == 0, $"exit code {code}: {stderr}");
        // The 3 comes from ReadOnlyKept, which shows that the file was read although it cannot be
        // written.
        Assert.Contains("pref: read 3", stdout);
        Assert.Contains("pref: DoQuit", stdout);
        // Assert.Single fails on no match and on two, so this checks both that the warning is
        // given and that it is not repeated.
        string told = Assert.Single(stdout.Split('\n'), line => line.Contains(Settings, StringComparison.Ordinal));
        Assert.Equal($"[warning] The settings file {Settings} cannot be written (this user may not write it): the run uses its settings, and the preferences changed in this run are not saved.", told);
        Assert.DoesNotContain("[error]", stdout);
        Assert.Equal("", stderr);
        AssertReadOnlyKept();
    }

    [DisplayFact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void A_damaged_settings_file_that_can_be_neither_set_aside_nor_written_is_told_in_one_line_and_left_as_it_is()
    {
        // Cut off before its closing braces. The text is 19 bytes long, so the "byte 20" in the
        // expected message is the place just past its end.
        const string Damaged = "{\"int\": {\"level\": 3";
        var environment = new Dictionary<string, string>();
        string[] arguments = Arguments();
        string[] runAs = ReadOnlySettings(environment);
        // ReadOnlySettings has made the file read-only, so its owner needs the write permission
        // back to put in the damaged text. It is taken away again right after.
        File.SetUnixFileMode(Settings, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        File.WriteAllText(Settings, Damaged);
        File.SetUnixFileMode(Settings, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        // Its folder takes no new files from the run's user either (the superuser's run is another user's).
        Directory.CreateDirectory(Path.Combine(scratch, "data"));
        UnixFileMode folderMode = File.GetUnixFileMode(scratch);
        // Creating or renaming a file needs write permission on its folder, not on the file, so
        // this is what stops the damaged file from being set aside.
        File.SetUnixFileMode(scratch, folderMode & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
        ProgramRun.Result run;
        try
        {
            run = ProgramRun.Start("env", TimeSpan.FromSeconds(Guard), environment, [.. runAs, ProgramRun.Program(), .. arguments, "--frames", "30"]);
        }
        finally
        {
            // Restored even when the run throws, as Dispose could otherwise not delete the
            // folder's content for an ordinary user.
            File.SetUnixFileMode(scratch, folderMode);
        }
        output.WriteLine(run.Stdout);

        Assert.True(run.Code == 0, $"exit code {run.Code}: {run.Stderr}");
        // The damaged text does hold a 3, so reading 0 shows that nothing was salvaged from it and
        // the default was used.
        Assert.Contains("pref: read 0", run.Stdout);
        string told = Assert.Single(run.Stdout.Split('\n'), line => line.Contains(Settings, StringComparison.Ordinal));
        Assert.Equal($"[warning] The settings file {Settings} is damaged (it is not JSON: line 1, byte 20) and cannot be set aside (this user may not make files in its folder) nor written (this user may not write it): "
            + "the defaults hold, the file is left as it is, and the preferences changed in this run are not saved.", told);
        Assert.Equal("", run.Stderr);
        Assert.Equal(Damaged, File.ReadAllText(Settings));
        Assert.Equal([Settings], Directory.GetFiles(scratch, "*settings.json*"));
    }

    /// <summary>
    /// The level 3 differs both from the default 0 and from the 7 the library sets, so a value that
    /// was not read and one that was wrongly saved can each be told apart.
    /// </summary>
    const string ReadOnlyKept = """{"world3d": {"graphicBatch": true}, "int": {"level": 3}}""";

    /// <summary>
    /// Makes the settings file one that the run can read and not write, and gives the command that starts the run
    /// as a user who may not write it. The superuser may write any file: the run is then made as another user, in
    /// folders that user may write.
    /// </summary>
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    string[] ReadOnlySettings(Dictionary<string, string> environment)
    {
        File.WriteAllText(Settings, ReadOnlyKept);
        File.SetUnixFileMode(Settings, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        // The file's mode is enough to stop an ordinary user, so no command is needed in front of
        // the program.
        if (Environment.UserName != "root")
            return [];
        string data = Path.Combine(scratch, "data"), cache = Path.Combine(scratch, "cache");
        foreach (string folder in new[] { data, cache })
        {
            Directory.CreateDirectory(folder);
            // 0x1FF is octal 777: read, write and enter for everyone. The folders belong to the
            // superuser, while the run that must write in them is another user's.
            File.SetUnixFileMode(folder, (UnixFileMode)0x1FF);
        }
        environment["XDG_CACHE_HOME"] = cache;
        // The supplementary groups are cleared too, as the run would otherwise keep the
        // superuser's groups and whatever access they give.
        return ["setpriv", "--reuid=65534", "--regid=65534", "--clear-groups"];
    }

    void AssertReadOnlyKept()
    {
        Assert.Equal(ReadOnlyKept, File.ReadAllText(Settings));
        Assert.Equal([Settings], Directory.GetFiles(scratch, "*settings.json*"));
    }

    [DisplayFact]
    public void What_a_killed_run_left_of_its_writes_is_taken_away_at_the_next_start_and_never_read_as_the_file()
    {
        string[] arguments = [.. Arguments(), "--frames", "30"];
        File.WriteAllText(Settings, """{"world3d": {"graphicBatch": true, "physicBatch": true}, "int": {"level": 3}}""");
        // A save killed after its write and before its rename, and a start killed in its checks.
        File.WriteAllText(Settings + ".part", """{"int": {"level": 9}}""");
        string data = Path.Combine(scratch, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, ".orvik-" + Guid.NewGuid().ToString("N")), "");
        // A non-empty start value, so that Assert.Empty fails if the callback that takes the
        // listing does not run.
        string[] left = ["the run did not come to its Init"];

        // The listing is taken while Init is still waiting, so the leftovers must be gone at the
        // start of the run; a clean-up at its quit would come too late.
        var run = ProgramRun.Cued(TimeSpan.FromSeconds(Guard), "pref: set in Init",
            _ => left = [.. Directory.GetFileSystemEntries(scratch, "*.part"), .. Directory.GetFileSystemEntries(data, ".orvik-*")],
            new Dictionary<string, string> { ["WAIT_IN_INIT"] = "1" }, arguments);
        output.WriteLine(run.Stdout);

        Assert.True(run.Code == 0, $"exit code {run.Code}: {run.Stderr}");
        Assert.Contains("pref: read 3", run.Stdout);
        Assert.Empty(left);
        AssertSaved();
        Assert.Equal([Settings], Directory.GetFiles(scratch, "*settings.json*"));
    }

    /// <summary>
    /// The library reads the settings file at each update and crashes once "level" appears in it,
    /// so the preference must reach the disk during the run. If it does not, the library crashes at
    /// its 600th update all the same and AssertSaved fails.
    /// </summary>
    [DisplayFact]
    public void A_library_that_crashes_in_a_frame_after_setting_a_preference_ends_the_process_with_the_preference_on_the_disk()
    {
        string[] arguments = Arguments();
        var (code, stdout, stderr) = ProgramRun.Start("env", TimeSpan.FromSeconds(Guard), new Dictionary<string, string> { ["CRASH_WHEN_SAVED"] = Settings },
            [ProgramRun.Program(), .. arguments]);
        output.WriteLine(stdout);

        Assert.Contains("pref: crashing", stdout);
        // Signal 11 is the segmentation fault from the write through a null pointer, which gives
        // exit code 139.
        Assert.True(code == 128 + 11, $"exit code {code}: {stderr}");
        Assert.DoesNotContain("pref: DoQuit", stdout);
        AssertSaved();
        Assert.Equal([Settings], Directory.GetFiles(scratch, "*settings.json*"));
    }

    [DisplayFact]
    public void A_quit_whose_preferences_cannot_be_saved_fails_the_run_and_leaves_the_settings_file_whole()
    {
        // The save writes beside the file first; a folder in that place makes it fail, for any user.
        Directory.CreateDirectory(Settings + ".part");

        var (code, stdout, stderr) = Signal("pref: set in a step", [SIGTERM], []);

        Assert.True(code == 6, $"exit code {code}: {stderr}");
        Assert.Contains("pref: DoQuit", stdout);
        Assert.Contains("[error] The preferences could not be saved to " + Settings, stdout);
        Assert.Equal($"orvik: the preferences could not be saved to {Settings}", stderr.Trim());
        // The failed save must not have touched the old file: its text is the README's, without
        // the level 7.
        Assert.Equal(ReadmeSettings, File.ReadAllText(Settings));
    }

    [DisplayFact]
    public void A_second_signal_while_the_preferences_are_written_ends_the_program_once_the_write_is_over()
    {
        // The save writes into a pipe in the place of its part, which holds the write until the test reads it.
        string part = Settings + ".part";
        Directory.CreateDirectory(scratch);
        Assert.Equal(0, ProgramRun.Start("mkfifo", TimeSpan.FromSeconds(10), part).Code);
        string written = "";
        // Read by another program, as the writer holds its lock on the part; with no writer left, the read gives up.
        var reading = new System.Threading.Thread(() =>
        {
            try
            {
                written = ProgramRun.Start("cat", TimeSpan.FromSeconds(10), part).Stdout;
            }
            catch (TimeoutException)
            {
            }
        })
        { IsBackground = true };

        // The pause gives the program time to begin its write and take both signals before anyone
        // reads. Without it the write could be over before the second signal counted.
        var (code, stdout, _) = Signal("pref: set in a step", [SIGTERM, SIGTERM], [], () =>
        {
            System.Threading.Thread.Sleep(1000);
            reading.Start();
        });

        // The code 143 belongs to the second signal's abrupt end, yet the JSON parsed below is
        // complete, so that end waited for the write.
        Assert.Equal(128 + SIGTERM, code);
        Assert.Contains("pref: DoQuit", stdout);
        // Join comes first because the other thread sets written, which may be read here only
        // after that thread has ended.
        Assert.True(reading.Join(TimeSpan.FromSeconds(20)) && written.Length > 0, "the write was not there to be read: the program had ended");
        using (var saved = JsonDocument.Parse(written))
            Assert.Equal(7, saved.RootElement.GetProperty("int").GetProperty("level").GetInt32());
        Assert.False(File.Exists(part), "the part of the write was left behind");
    }

    [DisplayFact]
    public void A_third_signal_ends_the_program_at_once_while_the_second_ones_save_does_not_finish()
    {
        // A pipe in the place of the save's part that nobody reads: the save the second signal starts never ends,
        // as on a disk that does not answer, and the library keeps the program in its Init meanwhile.
        Directory.CreateDirectory(scratch);
        Assert.Equal(0, ProgramRun.Start("mkfifo", TimeSpan.FromSeconds(10), Settings + ".part").Code);
        var started = DateTime.UtcNow;

        // Init holds the program for 60 seconds and the pipe holds the save, so an end within 30
        // seconds can come from neither of them finishing.
        var run = Signal("pref: set in Init", [SIGINT, SIGINT, SIGINT], new() { ["WAIT_IN_INIT"] = "60" });

        Assert.Equal(128 + SIGINT, run.Code);
        Assert.True(DateTime.UtcNow - started < TimeSpan.FromSeconds(30), "the third signal did not end the program");
        Assert.Equal(ReadmeSettings, File.ReadAllText(Settings));
    }

    [DisplayTheory]
    [InlineData(false, "the preferences are kept")]
    [InlineData(true, "the preferences the run changed are not saved (the settings file cannot be written)")]
    public void A_failure_that_nothing_caught_on_a_thread_of_its_own_ends_the_run_with_the_preference_kept(bool readOnly, string outcome)
    {
        string cue = Path.Combine(scratch, "fail-now");
        // The .NET runtime runs a startup hook inside the program before its Main. The second
        // variable gives the hook a path, and the test creates a file there at the cue, so the
        // failure comes after the preference is set.
        var environment = new Dictionary<string, string>
        {
            ["DOTNET_STARTUP_HOOKS"] = typeof(StartupHook).Assembly.Location,
            [StartupHook.Variable] = cue,
        };
        string[] arguments = Arguments();
        // The order matters as in the other read-only test: Arguments first, then the read-only
        // content over its file.
        string[] runAs = readOnly && OperatingSystem.IsLinux() ? ReadOnlySettings(environment) : [];

        var run = ProgramRun.Cued(TimeSpan.FromSeconds(Guard), "pref: set in a step", _ => File.WriteAllText(cue, ""), environment, runAs, arguments);
        output.WriteLine(run.Stdout);

        Assert.True(run.Code == 7, $"exit code {run.Code}: {run.Stderr}");
        Assert.Contains("[exception] A failure on the thread \"failing\" ends the program: InvalidOperationException: the test's thread fails on purpose", run.Stdout);
        // The outcome text is what differs between the two cases: both exit with 7, but stderr
        // must say truthfully whether the preference was kept.
        Assert.Equal("orvik: a failure on the thread \"failing\" ended the program (see the log): " + outcome, run.Stderr.Trim());
        if (readOnly)
        {
            AssertReadOnlyKept();
            return;
        }
        AssertSaved();
        Assert.Equal([Settings], Directory.GetFiles(scratch, "*settings.json*"));
    }

    [DisplayFact]
    public void Two_runs_on_one_data_folder_that_save_at_once_each_keep_their_preference_and_one_is_told_the_folder_is_in_use()
    {
        // Called once for both runs, so that they share the library, the settings file and the
        // data folder.
        string[] arguments = [.. Arguments(), "--frames", "30"];
        // Held by the test as a writer holds it: both saves come to it while it is held, and wait for their turns.
        var held = new FileStream(Settings + ".part", FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        using var bothQuit = new System.Threading.CountdownEvent(2);
        using var release = new System.Threading.ManualResetEventSlim();
        var runs = new ProgramRun.Result[2];
        var failures = new Exception?[2];
        string[] keys = ["first", "second"];
        var threads = new System.Threading.Thread[2];
        for (int i = 0; i < 2; i++)
        {
            // A copy for the closure: the loop variable is shared by all passes, and a thread that
            // started late would see its later value.
            int run = i;
            threads[run] = new System.Threading.Thread(() =>
            {
                try
                {
                    runs[run] = ProgramRun.Cued(TimeSpan.FromSeconds(90), "pref: DoQuit", _ =>
                    {
                        bothQuit.Signal();
                        release.Wait(TimeSpan.FromSeconds(60));
                    }, new Dictionary<string, string> { ["PREF_KEY"] = keys[run] }, arguments);
                }
                catch (Exception failure)
                {
                    // An exception that left this thread would end the whole test process, so it
                    // is kept for the asserts. Setting release spares the other thread its wait.
                    failures[run] = failure;
                    release.Set();
                }
            });
            threads[run].Start();
        }
        try
        {
            Assert.True(bothQuit.Wait(TimeSpan.FromSeconds(90)), "the two runs did not both come to their quit: " + string.Join("; ", failures));
            // Both libraries have printed DoQuit but may not have reached their save yet; the
            // second gives them time to run into the held file.
            System.Threading.Thread.Sleep(1000);
        }
        finally
        {
            // Letting go of the file is what allows the saves to proceed. It happens in the
            // finally block so that the runs and threads can end even when the assert above fails.
            held.Dispose();
            release.Set();
            foreach (var thread in threads)
                thread.Join(TimeSpan.FromSeconds(90));
        }

        Assert.All(failures, failure => Assert.Null(failure));
        foreach (var (code, stdout, stderr) in runs)
        {
            output.WriteLine(stdout);
            Assert.True(code == 0, $"exit code {code}: {stderr}");
        }
        using (var saved = JsonDocument.Parse(File.ReadAllText(Settings)))
        {
            // Both keys must be there: a run that wrote out just the preferences it knew from its
            // own start would wipe the key the other had saved before it.
            foreach (string key in keys)
                Assert.Equal(7, saved.RootElement.GetProperty("int").GetProperty(key).GetInt32());
            Assert.True(saved.RootElement.GetProperty("world3d").GetProperty("graphicBatch").GetBoolean());
        }
        // One match among the two runs: the first to take the folder gets no warning, and the
        // later one still runs and saves.
        Assert.Single(runs, run => run.Stdout.Contains($"[warning] The data folder {Path.Combine(scratch, "data")} is in use by another run of the program: ", StringComparison.Ordinal));
        Assert.Equal([Settings], Directory.GetFiles(scratch, "*settings.json*"));
    }

    [DisplayFact]
    public void A_window_taken_away_by_another_program_quits_the_normal_way_and_a_lost_display_ends_the_run_with_the_preference_kept()
    {
        var (code, stdout, stderr) = Cued("pref: set in a step", process => Xdotool("windowclose", process));

        Assert.True(code == 0, $"exit code {code}: {stderr}");
        Assert.Contains("The window was taken away by another program: quitting the normal way.", stdout);
        Assert.Contains("pref: DoQuit", stdout);
        AssertSaved();

        // The program's connection to the display ended, as when the display server stops.
        var lost = Cued("pref: set in a step", process => Xdotool("windowkill", process));

        // A lost display is not a normal quit, hence the code 3, but the preference must be on the
        // disk as after one.
        Assert.Equal(3, lost.Code);
        Assert.Equal("orvik: the connection to the display server was lost: the preferences are kept, and the program ends", lost.Stderr.Trim());
        AssertSaved();
    }

    /// <summary>Does an xdotool window action ("windowclose" destroys the window) to each window of the process.</summary>
    static void Xdotool(string action, int process)
    {
        // An empty window list would pass here without a word; the miss would show in the caller's
        // asserts on the run.
        foreach (string window in ProgramRun.WindowsOf(process))
            Assert.Equal(0, ProgramRun.Start("xdotool", TimeSpan.FromSeconds(20), action, window).Code);
    }

    /// <summary>
    /// Expects the key "level" with the 7 that the library sets, and the README's world3d object
    /// unchanged. Runs with another PREF_KEY or other settings text need checks of their own.
    /// </summary>
    void AssertSaved()
    {
        using var saved = JsonDocument.Parse(File.ReadAllText(Settings));
        Assert.Equal(7, saved.RootElement.GetProperty("int").GetProperty("level").GetInt32());
        using var readme = JsonDocument.Parse(ReadmeSettings);
        Assert.Equal(readme.RootElement.GetProperty("world3d").GetRawText(), saved.RootElement.GetProperty("world3d").GetRawText());
    }
}
