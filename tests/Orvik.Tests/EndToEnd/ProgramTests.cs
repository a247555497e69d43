using System;
using System.Buffers.Binary;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Orvik.Tests.Fixture;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.EndToEnd;

/// <summary>Runs the built program, out/orvik, with the stand-in library, as a user does.</summary>
public sealed class ProgramTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// The path is only made up here, not created. xunit builds a new instance of the class for
    /// each test case, so each row of a theory gets a fresh folder and cannot see what another row
    /// left.
    /// </summary>
    readonly string scratch = Path.Combine(Path.GetTempPath(), "orvik-tests", Guid.NewGuid().ToString("N"));

    /// <summary>
    /// xunit calls this after each test case, whether it passed or failed, so anything worth
    /// keeping must be copied elsewhere before the test ends.
    /// </summary>
    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, and a run that was refused early may have
        // left none to delete.
        if (Directory.Exists(scratch))
            Directory.Delete(scratch, recursive: true);
    }

    /// <summary>
    /// The broadest check: one run from Init to quit, where each expected line stands for a stage
    /// that was reached.
    /// </summary>
    [DisplayFact]
    public void The_program_drives_the_stand_in_for_a_number_of_frames_and_writes_the_last_one()
    {
        // Neither the scratch folder nor the data folder exists yet. The run has to make what it
        // needs before the picture can be written.
        var shot = Path.Combine(scratch, "shot.png");

        // The size asked for here is compared with the picture's own header at the end, so the two
        // numbers must be changed together.
        var (code, stdout, stderr) = Run("--frames", "120", "--screenshot", shot, "--size", "480x320", "--data", Path.Combine(scratch, "data"));
        output.WriteLine(stdout);

        // The exit code is checked first because its message carries stderr, which tells more
        // about a failed run than a missing line would.
        Assert.True(code == 0, $"exit code {code}: {stderr}");
        Assert.Contains("standin: Init", stdout);
        Assert.Contains("standin: frame 1,", stdout);
        Assert.Contains("standin: quit", stdout);
        Assert.Contains("Bindings.Close 2", stdout);
        // The settings panel's widgets, moved by the stand-in through their entries, told it of each change.
        Assert.Contains("standin: widget event onvaluechanged", stdout);
        // 0.699999988 is the 32-bit float nearest to 0.7, written with nine significant digits; a
        // value rounded or widened on its way would print differently.
        Assert.Contains("|float,0.699999988", stdout);
        Assert.Contains("|string,Player One", stdout);
        Assert.Contains("standin: widget event onscroll", stdout);
        Assert.Contains("standin: widget event onclick", stdout);
        Assert.True(File.Exists(shot), "no screenshot was written");
        Assert.Equal((480, 320), PngSize(shot));
    }

    /// <summary>
    /// A failure inside an entry called from Init has to end the run instead of being logged and
    /// passed over. The log gets the exception with its trace, and standard error gets the short
    /// reason.
    /// </summary>
    [DisplayFact]
    public void A_library_whose_Init_fails_ends_the_program_with_the_failure_and_a_non_zero_exit_code()
    {
        // Compile creates the scratch folder as well as the library. As in the other C sources of
        // this class, Init stores the memory it is handed in orvik_block before any entry is
        // called.
        var library = ProgramRun.Compile(scratch, "failing", """
            #include "orvik_entries.h"
            ORVIK_DEFINE_BLOCK
            /* Handle 0 names no text: the entry fails, and the failure comes back when Init returns. */
            ORVIK_EXPORT void Init(void* memory, int32_t memorySize, uint8_t initMode)
            {
                (void)memorySize; (void)initMode;
                orvik_block = (unsigned char*)memory;
                orvik_UOrvikKilnBridge_GetStringFromHandle(0);
            }
            """);

        // The frame count is only a bound: a program that carried on after the failed Init would
        // still end, and the exit code would then tell that the failure was ignored.
        var (code, stdout, stderr) = Run("--library", library, "--frames", "100", "--data", Path.Combine(scratch, "data"));

        Assert.Equal(4, code);
        Assert.Contains("[exception]", stdout);
        // This pins the entry's number, part and slot as they are printed, so a renumbering of the
        // entries has to be followed here.
        Assert.Contains("Entry G14776 (part 16, slot 421) failed: ", stdout);
        Assert.StartsWith("orvik: the native library failed to start: ", stderr.Trim());
        // The trace names the host's sources from the repository's root, not from the folder it was built in.
        string[] trace = stdout.Split('\n').Where(line => line.TrimStart().StartsWith("at ", StringComparison.Ordinal)).ToArray();
        // The line number after "line " is left open, so that edits to KilnMain.cs do not break
        // the test. File names appear in a .NET trace only when the debug symbols can be read.
        Assert.Contains(trace, line => line.Contains(" in ./src/orvik/host/KilnMain.cs:line ", StringComparison.Ordinal));
        // Checked over every trace line, since one source file built without the path mapping
        // would be enough to show the build folder.
        Assert.DoesNotContain(trace, line => line.Contains(RepositoryRoot, StringComparison.Ordinal));
    }

    /// <summary>
    /// The first round of each loop may allocate, while the second and third must reuse what is
    /// there. With vertices and indices both held, 686 MB are taken; one more whole layout of 343
    /// MB would make 1029 MB, past the limit of 1024 MB.
    /// </summary>
    [DisplayFact]
    public void A_mesh_laid_out_again_at_its_size_under_a_heap_limit_asks_for_no_new_memory()
    {
        // 30 million positions take 343 MB, and 90 million indices as much, within the 1 GB heap's room once; laying
        // them out again takes nothing new. The room was read as none under any heap limit, and a layout again at the
        // same size asked for the whole layout (the vertices' twice) besides what the mesh held.
        var library = ProgramRun.Compile(scratch, "relaying", """
            #include <stdio.h>
            #include "orvik_entries.h"
            ORVIK_DEFINE_BLOCK
            ORVIK_EXPORT void Init(void* memory, int32_t memorySize, uint8_t initMode)
            {
                (void)memorySize; (void)initMode;
                orvik_block = (unsigned char*)memory;
                int32_t mesh = orvik_MeshFilter_GetMesh(orvik_MeshFilter_New());
                orvik_Mesh_SetIndexFormat(mesh, 1);
                int32_t positionsOnly = orvik_TypedArray_Create_VertexAttributeDesc(0);
                for (int round = 1; round <= 3; round++)
                {
                    orvik_Mesh_SetVertexBufferParams(mesh, 30000000, positionsOnly);
                    printf("relaying: %d\n", orvik_Mesh_GetVertexCount(mesh));
                }
                for (int round = 1; round <= 3; round++)
                {
                    orvik_Mesh_SetIndexBufferParams(mesh, 90000000, 1);
                    printf("relaying: indices %d\n", round);
                }
                fflush(stdout);
                orvik_UOrvikKilnBridge_SetOrvikBridgeCreated();
            }
            """);

        // The runtime reads this variable as hexadecimal: 0x40000000 is 1,073,741,824 bytes. The
        // time limit is twice that of the class's Run helper, because the layouts fill hundreds of
        // megabytes.
        var (code, stdout, stderr) = ProgramRun.Start(ProgramRun.Program(), TimeSpan.FromSeconds(120),
            new Dictionary<string, string> { ["DOTNET_GCHeapHardLimit"] = "0x40000000" },
            "--library", library, "--frames", "1", "--data", Path.Combine(scratch, "data"));

        // stdout is added to the message here because exceptions are logged there, not on standard
        // error.
        Assert.True(code == 0, $"exit code {code}: {stderr}\n{stdout}");
        Assert.DoesNotContain("[exception]", stdout);
        // The comparison is exact in number and order. A layout that fails part of the way shows
        // up as a missing or different line even when the run itself ends with 0.
        Assert.Equal(["relaying: 30000000", "relaying: 30000000", "relaying: 30000000", "relaying: indices 1", "relaying: indices 2", "relaying: indices 3"], stdout.Split('\n').Where(line => line.StartsWith("relaying: ", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The library counts its own updates and prints the total in DoQuit, which shows both how many
    /// frames reached it and that none came after the quit. It flushes after each line because C
    /// buffers output into a pipe, and lines could otherwise appear late among the program's own.
    /// </summary>
    [DisplayFact]
    public void Frames_asked_for_are_frames_of_the_library_each_with_its_update_and_the_last_ends_with_the_quit()
    {
        // Bridge created in Init: every frame of the run pumps the library.
        var library = ProgramRun.Compile(scratch, "counting", """
            #include <stdio.h>
            #include "orvik_entries.h"
            ORVIK_DEFINE_BLOCK
            static int updates;
            ORVIK_EXPORT void Init(void* memory, int32_t memorySize, uint8_t initMode)
            {
                (void)memorySize; (void)initMode;
                orvik_block = (unsigned char*)memory;
                orvik_UOrvikKilnBridge_SetOrvikBridgeCreated();
                orvik_UOrvikKilnBridge_SetOrvikInitialized();
            }
            ORVIK_EXPORT void OrvikUpdate(void) { printf("counting: update %d\n", ++updates); fflush(stdout); }
            ORVIK_EXPORT void DoQuit(void) { printf("counting: quit after %d\n", updates); fflush(stdout); }
            ORVIK_EXPORT void SendFileToNative(const char* name, int32_t size) { printf("told: %.*s\n", (int)size, name); fflush(stdout); }
            """);

        // With 1 the first frame is also the last; with 3 there are frames between them. Both runs
        // use the same data folder, so the second also starts on one that is already filled.
        foreach (int frames in new[] { 1, 3 })
        {
            var (code, stdout, stderr) = Run("--library", library, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data", Path.Combine(scratch, "data"));

            Assert.True(code == 0, $"exit code {code}: {stderr}");
            string[] told = stdout.Split('\n').Where(line => line.StartsWith("counting: ", StringComparison.Ordinal)).ToArray();
            // For 3 frames the list must be update 1, update 2, update 3, quit after 3. A skipped
            // update, an extra one, or a second quit all break the equality.
            Assert.Equal(Enumerable.Range(1, frames).Select(n => $"counting: update {n}").Append($"counting: quit after {frames}"), told);
            // Initialised in its Init, before the boot scene started, it is still handed the game archive (once the
            // packaged archive is read, a frame on).
            Assert.DoesNotContain("[error]", stdout);
            // A run of one frame ends before the archive is handed over, so nothing is expected
            // there. In the longer run the library must be told exactly once.
            if (frames > 1)
                Assert.Single(stdout.Split('\n'), line => line == "told: Assets.zip");
        }
    }

    /// <summary>
    /// The check of the path at the start cannot catch this case, so the failure has to be met when
    /// the picture is written and reported then. From the second update on, mkdir fails because the
    /// folder exists, which the library ignores.
    /// </summary>
    [DisplayFact]
    public void A_screenshot_that_cannot_be_written_at_the_end_fails_the_run_in_one_line()
    {
        // The path was free at the start; the library puts a folder in its place before the last frame.
        var library = ProgramRun.Compile(scratch, "blocking", """
            #include <stdlib.h>
            #include <sys/stat.h>
            #include "orvik_entries.h"
            ORVIK_DEFINE_BLOCK
            ORVIK_EXPORT void Init(void* memory, int32_t memorySize, uint8_t initMode)
            {
                (void)memorySize; (void)initMode;
                orvik_block = (unsigned char*)memory;
                orvik_UOrvikKilnBridge_SetOrvikBridgeCreated();
            }
            ORVIK_EXPORT void OrvikUpdate(void) { mkdir(getenv("BLOCKED_PATH"), 0755); }
            """);
        // Compile has already made the scratch folder, so the mkdir in the library finds its
        // parent and the path itself is still free when the program starts.
        string shot = Path.Combine(scratch, "shot.png");

        // The library gets no arguments from the command line, so the path reaches it through the
        // environment, where its getenv reads it.
        var (code, stdout, stderr) = ProgramRun.Start(ProgramRun.Program(), TimeSpan.FromSeconds(60), new Dictionary<string, string> { ["BLOCKED_PATH"] = shot },
            "--library", library, "--frames", "3", "--screenshot", shot, "--data", Path.Combine(scratch, "data"));

        // 5 is expected here, apart from the 1 of a refused option, the 2 of an unusable library,
        // the 3 of a missing display and the 4 of a failed Init.
        Assert.Equal(5, code);
        // Assert.Single both demands that there is only one line that is not empty and hands it on
        // to be compared.
        Assert.Equal($"orvik: the screenshot {shot} was not written: a folder stands in its place", Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.DoesNotContain("[exception]", stdout);
    }

    /// <summary>
    /// The limit counts bytes, not characters: 125 letters of two bytes each in UTF-8 make 250, and
    /// "s.png" adds 5, which gives 255. A temporary file named after the picture with anything
    /// appended would be too long for the folder, so this name shows whether the writing gets by
    /// without one.
    /// </summary>
    [DisplayFact]
    public void A_screenshot_whose_name_fills_what_a_folder_holds_is_written()
    {
        // 255 bytes: the longest name a folder holds, which the start accepts.
        string shot = Path.Combine(scratch, new string('\u00E9', 125) + "s.png");
        // The folder must be there before the run, so that the length of the file name is the only
        // thing under test.
        Directory.CreateDirectory(scratch);

        var (code, _, stderr) = Run("--frames", "3", "--size", "64x48", "--screenshot", shot, "--data", Path.Combine(scratch, "data"));

        Assert.True(code == 0, $"exit code {code}: {stderr}");
        Assert.Equal((64, 48), PngSize(shot));
    }

    /// <summary>Runs <paramref name="run"/> with a screen of its own, which no other test's window covers and whose keyboard no other test types on.</summary>
    static void OnAScreenOfItsOwn(Action<Dictionary<string, string>> run)
    {
        // With "-displayfd 1" Xvfb picks a free display number itself and writes it to its
        // standard output, so tests running side by side need not agree on numbers.
        using var screen = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x720x24 -nolisten tcp")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        try
        {
            // ReadLine waits until the server has written its number, which it does once it is
            // ready for connections. Starting the run earlier could meet a display that does not
            // answer yet.
            run(new Dictionary<string, string> { ["DISPLAY"] = ":" + screen.StandardOutput.ReadLine() });
        }
        finally
        {
            // Disposing a Process only lets go of the handle, so without this the server would
            // live on after the test, also when an assertion in the run threw.
            screen.Kill();
        }
    }

    [DisplayFact]
    public void Letters_outside_ASCII_typed_into_the_name_field_reach_the_library_whole() => OnAScreenOfItsOwn(environment =>
    {
        // The first argument is the tool and the rest are its arguments. The environment carries
        // DISPLAY, so the tool acts on the private screen and not on the one the tests were
        // started from.
        ProgramRun.Result Tool(params string[] arguments) => ProgramRun.Start(arguments[0], TimeSpan.FromSeconds(20), environment, arguments[1..]);
        // The cue is a line that the settings panel's widgets cause, so the panel exists when the
        // clicking starts. No --frames is given: the run goes on until the signal at the end of
        // this action.
        var run = ProgramRun.Cued(TimeSpan.FromSeconds(90), "standin: widget event onclick", process =>
        {
            // WindowsOf waits until the process has a window, so no pause is needed before it.
            string window = ProgramRun.WindowsOf(process, environment)[0];
            // The name field of the settings panel, then the end of its text, typed on a German keyboard, where
            // these letters have keys of their own.
            Assert.Equal(0, Tool("setxkbmap", "de").Code);
            // The position is relative to the window and holds for the panel's present layout at
            // the default size. If the panel moves, the click misses the field and the text at the
            // end is not found.
            Assert.Equal(0, Tool("xdotool", "mousemove", "--window", window, "1100", "241", "click", "1").Code);
            // The click puts the caret where it lands in the text. End moves it behind "Player
            // One", so that what is typed is appended and not inserted.
            Assert.Equal(0, Tool("xdotool", "key", "End").Code);
            Assert.Equal(0, Tool("xdotool", "type", "--delay", "50", " äöß€").Code);
            // The typed keys have to be taken up by frames and reported as events before the
            // signal ends the run.
            System.Threading.Thread.Sleep(1000);
            // SIGTERM is expected to bring an orderly quit, which is why the exit code below must
            // be 0.
            Assert.Equal(0, Tool("kill", "-TERM", process.ToString(System.Globalization.CultureInfo.InvariantCulture)).Code);
        }, environment, "--data", Path.Combine(scratch, "data"));

        output.WriteLine(run.Stdout);
        Assert.True(run.Code == 0, $"exit code {run.Code}: {run.Stderr}");
        // Cued joins the lines without a newline after the last one, so one is added. The newline
        // in the expected text makes the value end there, so a longer text or one cut after "äö"
        // does not match.
        Assert.Contains("|string,Player One äöß€\n", run.Stdout + "\n");
    });

    /// <summary>
    /// A window made wider than the device draws (16384 on the software renderer) by another program: the frames are
    /// drawn at the largest width, told once, where each frame's targets failed to be made.
    /// </summary>
    [DisplayFact]
    public void A_window_made_larger_than_the_device_draws_is_drawn_at_the_largest_size_and_told_once() => OnAScreenOfItsOwn(environment =>
    {
        string shot = Path.Combine(scratch, "wide.png");
        // The window is resized while the run goes on, because the case is a change made from
        // outside and not a size asked for at the start.
        var run = ProgramRun.Cued(TimeSpan.FromSeconds(90), "standin: music playing", process =>
        {
            // 17000 is above the 16384 that --size accepts, so this width can only come from
            // another program. The height stays small, so that only one side is over the limit.
            Assert.Equal(0, ProgramRun.Start("xdotool", TimeSpan.FromSeconds(20), environment, "windowsize", ProgramRun.WindowsOf(process, environment)[0], "17000", "300").Code);
            // Many frames are drawn in this time. A warning or an error given per frame would
            // appear again and again, which the checks below would notice.
            System.Threading.Thread.Sleep(3000);
            // The picture is written as the run ends, also when a signal ends it, so it shows the
            // frame at the changed size.
            Assert.Equal(0, ProgramRun.Start("kill", TimeSpan.FromSeconds(10), "-TERM", process.ToString(System.Globalization.CultureInfo.InvariantCulture)).Code);
        }, environment, "--data", Path.Combine(scratch, "data"), "--screenshot", shot);

        Assert.True(run.Code == 0, $"exit code {run.Code}: {run.Stderr}");
        Assert.DoesNotContain("[exception]", run.Stdout);
        Assert.DoesNotContain("[error]", run.Stdout);
        // Single is what proves "told once": a second warning fails here just as a missing one
        // does.
        string told = Assert.Single(run.Stdout.Split('\n'), line => line.Contains("more than the", StringComparison.Ordinal));
        // The limit is read from the picture because it depends on the graphics device. The
        // warning must then name the same number, which ties what is told to what was drawn.
        int largest = PngSize(shot).Item1;
        Assert.Equal($"[warning] The window is 17000 x 300 pixels, more than the {largest} a side that the graphics device draws: "
            + $"the frame is drawn at {largest} x 300 in its lower left corner, and the rest stays black.", told);
        Assert.Equal((largest, 300), PngSize(shot));
        // This keeps the test from passing when nothing was cut: a picture 17000 wide would mean
        // the device could draw the whole window.
        Assert.InRange(largest, 1, 16999);
    });

    /// <summary>
    /// Writing through the path must keep the kind of file that stands there, so both the bytes
    /// that arrive and the pipe itself are checked.
    /// </summary>
    [DisplayFact]
    public void A_screenshot_into_a_pipe_goes_to_the_program_that_reads_it_and_the_pipe_stays_one()
    {
        // As "--screenshot /dev/stdout | viewer" does; a rename over the pipe would have put a plain file in its place.
        Directory.CreateDirectory(scratch);
        string pipe = Path.Combine(scratch, "shot.pipe");
        Assert.Equal(0, ProgramRun.Start("mkfifo", TimeSpan.FromSeconds(10), pipe).Code);
        byte[] read = [];
        // Opening a named pipe to read blocks until someone opens it to write, so the reader needs
        // its own thread. As a background thread it does not keep the test process alive if the
        // program never opens the pipe.
        var reader = new System.Threading.Thread(() => read = File.ReadAllBytes(pipe)) { IsBackground = true };
        reader.Start();

        var (code, _, stderr) = Run("--frames", "2", "--screenshot", pipe, "--data", Path.Combine(scratch, "data"));

        Assert.True(code == 0, $"exit code {code}: {stderr}");
        // ReadAllBytes returns only when the writer closes the pipe. The join also has to come
        // before the array is looked at, since the other thread assigns it.
        Assert.True(reader.Join(TimeSpan.FromSeconds(10)), "nothing was written into the pipe");
        // These are the first four bytes of the PNG signature, enough to tell a picture from log
        // lines or an empty stream.
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, read.Take(4));
        Assert.True(KilnEngine.WholeFile.IsSpecial(pipe), "the pipe was replaced by a file");
    }

    /// <summary>
    /// Libraries below the program may write to standard error on their own when they find no
    /// display or sound card. The test asks for surroundings that provoke this and expects none of
    /// it to come through.
    /// </summary>
    [DisplayFact]
    public void On_a_screen_without_a_desktop_or_a_sound_card_the_log_holds_only_the_programs_own_lines()
    {
        // No runtime folder, so no Wayland display can be found; ALSA asked for, which has no card on a virtual machine.
        var environment = new Dictionary<string, string> { ["SDL_AUDIO_DRIVER"] = "alsa", ["XDG_RUNTIME_DIR"] = "", ["WAYLAND_DISPLAY"] = "" };

        // ProgramRun first sets the dummy sound driver and then applies these values, so "alsa"
        // replaces it. The empty values take their variables out of the environment.
        var (code, stdout, stderr) = ProgramRun.Start(ProgramRun.Program(), TimeSpan.FromSeconds(60), environment, "--frames", "5", "--data", Path.Combine(scratch, "data"));

        Assert.True(code == 0, $"exit code {code}: {stderr}");
        Assert.Equal("", stderr);
        Assert.DoesNotContain("ALSA lib", stdout);
        // A machine with a sound card gives no such line and one without gives one, so both counts
        // are accepted, but not a repeated notice.
        Assert.True(stdout.Split('\n').Count(line => line.StartsWith("No sound device (", StringComparison.Ordinal)) <= 1, stdout);
    }

    /// <summary>
    /// Exports the library lacks must not stop it from being driven. Each missing one is reported
    /// by name, and only the first time it is wanted.
    /// </summary>
    [DisplayFact]
    public void A_library_exporting_only_the_frame_calls_plays_and_each_call_it_leaves_out_is_named_once()
    {
        // This library creates its bridge in the first fixed step, not in Init, so the fixed steps
        // must already be running before the library says it is ready.
        var library = ProgramRun.Compile(scratch, "smallest", """
            #include <stdio.h>
            #include "orvik_entries.h"
            ORVIK_DEFINE_BLOCK
            static int updates, steps;
            ORVIK_EXPORT void Init(void* memory, int32_t memorySize, uint8_t initMode)
            {
                (void)memorySize; (void)initMode;
                orvik_block = (unsigned char*)memory;
            }
            ORVIK_EXPORT void OrvikFixedStep(void)
            {
                if (steps++ == 0)
                {
                    orvik_UOrvikKilnBridge_SetOrvikBridgeCreated();
                    orvik_UOrvikKilnBridge_SetOrvikInitialized();
                }
            }
            ORVIK_EXPORT void OrvikUpdate(void)
            {
                if (++updates == 20)
                    printf("smallest: 20 updates\n");
                fflush(stdout);
            }
            """);

        // Some frames may pass before the bridge exists and updates begin; 30 frames leave ten to
        // spare for the twentieth update.
        var (code, stdout, stderr) = Run("--library", library, "--frames", "30", "--data", Path.Combine(scratch, "data"));
        output.WriteLine(stdout);

        Assert.True(code == 0, $"exit code {code}: {stderr}");
        Assert.Contains("smallest: 20 updates", stdout);
        Assert.DoesNotContain("[exception]", stdout);
        var lines = stdout.Split('\n');
        // The colon is part of the search so that the whole name is matched, not the start of a
        // longer one.
        foreach (var call in new[] { "NewResolutionFromKiln", "LogFromKiln", "DoQuit" })
            Assert.Single(lines, line => line.Contains($"does not export {call}:"));
        // The two calls that the library does export must not be reported, or the warning would
        // mean nothing.
        Assert.DoesNotContain(lines, line => line.Contains("does not export OrvikUpdate") || line.Contains("does not export OrvikFixedStep"));
    }

    /// <summary>{file} and {folder} stand for a file and a folder of the test's own, {cut} for the stand-in cut short.</summary>
    [Theory]
    [InlineData(1, "--size takes WxH, two positive whole numbers", "--size", "640by480")]
    [InlineData(1, "--size takes WxH, two positive whole numbers of pixels up to 16384, e.g. 1280x720, not '-640x480'", "--size", "-640x480")]
    [InlineData(1, "--size takes WxH, two positive whole numbers of pixels up to 16384, e.g. 1280x720, not '0x0'", "--size", "0x0")]
    [InlineData(1, "--size takes WxH, two positive whole numbers of pixels up to 16384, e.g. 1280x720, not '16385x720'", "--size", "16385x720")]
    [InlineData(1, "--frames takes N, a positive whole number up to 2147483647, not '0'", "--frames", "0")]
    [InlineData(1, "--frames takes N, a positive whole number up to 2147483647, not '-1'", "--frames", "-1")]
    [InlineData(1, "--frames takes N, a positive whole number up to 2147483647, not '2.5'", "--frames=2.5")]
    [InlineData(1, "--frames takes N, a positive whole number up to 2147483647; none was given", "--frames")]
    [InlineData(1, "--figures takes N, a positive whole number up to 2147483647, not '-5'", "--figures", "-5")]
    [InlineData(1, "--link takes URL, a whole link that starts with its scheme, e.g. orvik://go?to=1, not 'not a link'", "--link", "not a link")]
    [InlineData(1, "--link takes URL, a whole link that starts with its scheme, e.g. orvik://go?to=1, not '/a/path'", "--link", "/a/path")]
    [InlineData(1, "--frames takes N, a positive whole number up to 2147483647, not '2147483648'", "--frames", "2147483648")]
    [InlineData(1, "--link takes URL, a whole link that starts with its scheme, e.g. orvik://go?to=1, not 'one\\ntwo\\u0007'", "--link", "one\ntwo\a")]
    [InlineData(1, "not 'aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa… (1000 characters)' (see --help)", "--link", "{long}")]
    [InlineData(1, "--data takes DIR, a folder; none was given", "--data", "")]
    [InlineData(1, "--assets takes DIR, a folder, not ' '", "--assets", " ")]
    [InlineData(1, "--library takes FILE, a path; none was given", "--library", "")]
    [InlineData(1, "--settings takes FILE, a path; none was given", "--settings", "")]
    [InlineData(1, "--screenshot takes FILE, a path; none was given", "--screenshot", "")]
    [InlineData(1, "--no-such-option", "--no-such-option")]
    [InlineData(1, "orvik: --data is given twice; it takes one value (see --help)", "--data", "{folder}", "--data={folder}")]
    [InlineData(1, "orvik: --frames is given twice; it takes one value (see --help)", "--frames", "2", "--frames", "3")]
    [InlineData(1, "orvik: the data folder {file} is a file, not a folder (--data)", "--data", "{file}")]
    [InlineData(1, "orvik: the data folder {file}/data cannot be made: {file} is a file (--data)", "--data", "{file}/data")]
    [InlineData(1, "orvik: the data folder /sys cannot be written: ", "--data", "/sys")]
    [InlineData(1, "orvik: the assets folder {folder}/none does not exist (--assets)", "--assets", "{folder}/none")]
    [InlineData(1, "orvik: the assets folder {file} is a file, not a folder (--assets)", "--assets", "{file}")]
    [InlineData(1, "orvik: the settings file {folder} is a folder, not a file (--settings)", "--settings", "{folder}")]
    [InlineData(1, "orvik: the folder of the settings file {file} is a file, not a folder (--settings)", "--settings", "{file}/settings.json")]
    [InlineData(1, "orvik: the folder of the settings file /sys cannot be written: ", "--settings", "/sys/settings.json")]
    [InlineData(1, "orvik: the screenshot {folder} is a folder, not a file (--screenshot)", "--screenshot", "{folder}")]
    [InlineData(1, "orvik: the screenshot {folder}/shots/ is a folder, not a file (--screenshot)", "--screenshot", "{folder}/shots/")]
    [InlineData(1, "orvik: the folder of the screenshot {file}/shots cannot be made: {file} is a file (--screenshot)", "--screenshot", "{file}/shots/shot.png")]
    [InlineData(2, "/no/such/library.so does not exist", "--library", "/no/such/library.so")]
    [InlineData(2, "orvik: the native library {folder} is a folder, not a library file", "--library", "{folder}")]
    [InlineData(2, "orvik: the native library {file} cannot be loaded: file too short", "--library", "{file}")]
    [InlineData(2, "orvik: the native library {cut} cannot be loaded: the file is cut short: it holds ", "--library", "{cut}")]
    public void A_bad_option_or_path_gives_one_line_that_says_what_is_wanted_and_a_non_zero_exit_code(int expected, string says, params string[] arguments)
    {
        // An empty file and an empty folder serve all rows: each can stand where the other kind is
        // wanted, and the empty file also passes for a library that is too short to load.
        string folder = Path.Combine(scratch, "folder"), file = Path.Combine(scratch, "file");
        Directory.CreateDirectory(folder);
        File.WriteAllText(file, "");
        string cut = Path.Combine(scratch, "libcut.so");
        // Half of the real library keeps a valid beginning and lacks the rest. That is a different
        // failure from the empty file, and it has a message of its own.
        byte[] standIn = File.ReadAllBytes(Path.Combine(Path.GetDirectoryName(ProgramRun.Program())!, "libzimplayandroid.so"));
        File.WriteAllBytes(cut, standIn[..(standIn.Length / 2)]);
        // The rows are compile-time constants and cannot know the scratch path. The same filling
        // is used for the arguments and for the expected text, so the two always name the same
        // paths.
        string Fill(string text) => text.Replace("{file}", file, StringComparison.Ordinal).Replace("{folder}", folder, StringComparison.Ordinal)
            .Replace("{cut}", cut, StringComparison.Ordinal).Replace("{long}", new string('a', 1000), StringComparison.Ordinal);
        // Every path the run would need, but the one under test, is a good one, and a run that starts ends soon.
        string[] good = [.. arguments.Contains("--data") ? [] : new[] { "--data", Path.Combine(scratch, "data") },
            .. arguments.Any(argument => argument.StartsWith("--frames", StringComparison.Ordinal)) ? [] : new[] { "--frames", "2" }];

        // The cache goes into a folder the test can look through, instead of that of the user who
        // runs the tests.
        string cache = Path.Combine(scratch, "cache");
        Directory.CreateDirectory(cache);
        var environment = new Dictionary<string, string> { ["XDG_CACHE_HOME"] = cache };

        // The added options leave out --data or --frames where the row gives its own; otherwise
        // the program would refuse the option as given twice and the row would test the wrong
        // message.
        var (code, stdout, stderr) = ProgramRun.Start(ProgramRun.Program(), TimeSpan.FromSeconds(60), environment, [.. good, .. arguments.Select(Fill)]);

        Assert.Equal(expected, code);
        Assert.Equal("", stdout);
        // The promise is one line, with no trace and no usage text after it, so the count matters
        // as much as the wording.
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("orvik: ", line);
        Assert.Contains(Fill(says), line);
        // A refusal must not touch what the paths point at: the file is still empty and, in the
        // next check, so is the folder.
        Assert.Equal("", File.ReadAllText(file));
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
        // Nothing is left of the refused start: no data or cache folder, no start profile (the graphics driver keeps
        // its own cache there, as it opens).
        Assert.Equal(["cache", "file", "folder", "libcut.so"], Directory.EnumerateFileSystemEntries(scratch).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        // Only entries with the program's own prefix are looked for, since others may put files
        // into the same cache folder.
        Assert.DoesNotContain(Directory.EnumerateFileSystemEntries(cache), entry => Path.GetFileName(entry).StartsWith("orvik", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first row ends inside a string: its text is 30 bytes long, so the error is placed at
    /// byte 31, just past the end. The second is valid JSON with empty lists, which has to be
    /// caught by the check of the contents instead.
    /// </summary>
    [Theory]
    [InlineData("""{"archivePassword": ["83", "97""", "it is not JSON: line 1, byte 31")]
    [InlineData("""{"archivePassword": [], "archiveSalt": []}""", "\"archivePassword\" must list 8 number texts")]
    public void Archive_keys_that_cannot_be_read_are_refused_in_one_line_before_the_window_opens(string keys, string says)
    {
        string assets = Path.Combine(scratch, "assets"), file = Path.Combine(assets, "archive-keys.json");
        Directory.CreateDirectory(assets);
        File.WriteAllText(file, keys);

        var (code, stdout, stderr) = Run("--assets", assets, "--data", Path.Combine(scratch, "data"), "--frames", "2");

        Assert.Equal(1, code);
        Assert.Equal("", stdout);
        // The whole line is compared, so it must name the file, the reason and both ways of
        // pointing the program at another file.
        Assert.Equal($"orvik: the archive keys {file} cannot be read: {says} (--assets, or ORVIK_ARCHIVE_KEYS)", stderr.Trim());
    }

    /// <summary>The files the run writes in the data folder, found standing as the other kind there.</summary>
    [Theory]
    [InlineData("settings.json/", "orvik: the settings file {data}/settings.json is a folder, not a file (--settings)")]
    [InlineData("StreamingAssets/Assets.zip/", "orvik: the copy of the game archive {data}/StreamingAssets/Assets.zip is a folder, not a file (--data)")]
    [InlineData("StreamingAssets", "orvik: the folder of the copy of the game archive {data}/StreamingAssets is a file, not a folder (--data)")]
    public void A_folder_or_file_in_the_place_of_what_the_run_writes_in_the_data_folder_is_refused_before_the_window_opens(string standing, string says)
    {
        // A row that ends in a slash asks for a folder at that place, any other for a file. Both
        // lie where the run would later write something of the other kind.
        string data = Path.Combine(scratch, "data"), path = Path.Combine(data, standing);
        // CreateDirectory also makes the folders above it, while WriteAllText does not, so the
        // second branch makes the data folder first.
        if (standing.EndsWith('/'))
            Directory.CreateDirectory(path);
        else
        {
            Directory.CreateDirectory(data);
            File.WriteAllText(path, "kept");
        }

        var (code, stdout, stderr) = Run("--data", data, "--frames", "2");

        Assert.Equal(1, code);
        Assert.Equal("", stdout);
        Assert.Equal(says.Replace("{data}", data, StringComparison.Ordinal), stderr.Trim());
        // The refusal must leave the user's folder or file as it was; the word "kept" shows that
        // the file was neither emptied nor replaced.
        Assert.True(standing.EndsWith('/') ? Directory.Exists(path) : File.ReadAllText(path) == "kept", "what stood there was changed");
    }

    /// <summary>
    /// Three starts differ only in HOME and --data: a whole path that does not exist yet, a
    /// relative path, and a relative path with the data folder given by option.
    /// </summary>
    [DisplayFact]
    public void A_home_that_is_not_made_yet_holds_the_data_folder_and_one_that_is_no_whole_path_is_refused_before_the_window_opens()
    {
        string home = Path.Combine(scratch, "new home");
        // The empty values remove both XDG variables from the run, because either would take
        // precedence and hide what HOME does.
        Dictionary<string, string> Home(string path) => new() { ["HOME"] = path, ["XDG_DATA_HOME"] = "", ["XDG_CACHE_HOME"] = "" };

        var (code, stdout, stderr) = ProgramRun.Start(ProgramRun.Program(), TimeSpan.FromSeconds(60), Home(home), "--frames", "3");

        Assert.True(code == 0, $"exit code {code}: {stderr}");
        // Without the XDG variables the folders follow the usual defaults below the home:
        // .local/share for data and .cache for the cache.
        Assert.Contains($"data folder {home}/.local/share/orvik/", stdout);
        Assert.True(Directory.Exists(Path.Combine(home, ".cache", "orvik")), "the cache folder was not made below the home");

        // Below the working folder the data would be found by no other start.
        var relative = ProgramRun.Start(ProgramRun.Program(), TimeSpan.FromSeconds(60), Home("a home"), "--frames", "3");
        Assert.Equal(1, relative.Code);
        Assert.Equal("orvik: the data folder cannot be placed: HOME is 'a home', not a whole path (HOME, or --data)", relative.Stderr.Trim());
        // With --data given, HOME no longer matters for the data folder, so the run gets as far as
        // placing the cache, and the message names that folder and its own variable instead.
        var cache = ProgramRun.Start(ProgramRun.Program(), TimeSpan.FromSeconds(60), Home("a home"), "--frames", "3", "--data", Path.Combine(scratch, "data"));
        Assert.Equal(1, cache.Code);
        Assert.Equal("orvik: the cache folder cannot be placed: HOME is 'a home', not a whole path (HOME, or XDG_CACHE_HOME)", cache.Stderr.Trim());
    }

    /// <summary>
    /// This needs no working screen, so it is a plain Fact. The run has to fail on its own and give
    /// the reason in words.
    /// </summary>
    [Fact]
    public void A_display_that_no_server_answers_is_named_in_the_one_line_that_ends_the_run()
    {
        // A running X server leaves a lock file and normally a socket named after its number.
        // Between 900 and 999 the first number with neither is taken; First throws if none is
        // free.
        int free = Enumerable.Range(900, 100).First(n => !File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}"));
        // Removing WAYLAND_DISPLAY keeps the run from finding a Wayland session by that name and
        // succeeding after all.
        var environment = new Dictionary<string, string> { ["DISPLAY"] = $":{free}", ["WAYLAND_DISPLAY"] = "" };

        var (code, _, stderr) = ProgramRun.Start(ProgramRun.Program(), TimeSpan.FromSeconds(60), environment, "--frames", "2", "--data", Path.Combine(scratch, "data"));

        Assert.Equal(3, code);
        string line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("orvik: The window system could not start (", line);
        Assert.EndsWith($"): no display server answers at DISPLAY=:{free}; it must name one that runs and that this user may reach.", line);
    }

    /// <summary>
    /// The program has to see that there is no room before the graphics driver opens its cache,
    /// since a bus error in the driver cannot be caught as an exception.
    /// </summary>
    [MountingDisplayFact]
    public void A_full_disk_under_the_cache_folder_turns_the_drivers_shader_cache_off_with_one_warning_and_the_run_goes_on()
    {
        // The driver would map its cache's index there and end the program with a bus error on the first write into it.
        string disk = Path.Combine(scratch, "full disk");
        OnSmallDisk(disk, "1m", () =>
        {
            FillUp(disk);
            // The driver's own two variables are removed, so that settings of the machine can
            // neither move its cache off the full disk nor have it turned off already.
            var environment = new Dictionary<string, string> { ["XDG_CACHE_HOME"] = disk, ["MESA_SHADER_CACHE_DIR"] = "", ["MESA_SHADER_CACHE_DISABLE"] = "" };

            var (code, stdout, stderr) = ProgramRun.Start(ProgramRun.Program(), TimeSpan.FromSeconds(60), environment, "--frames", "3", "--data", Path.Combine(scratch, "data"));

            Assert.True(code == 0, $"exit code {code}: {stderr}");
            // The wanted text contains both the cache's path and the room found, 0 KB, so a
            // warning about another disk does not pass.
            Assert.Single(stdout.Split('\n'), line => line.StartsWith($"[warning] The disk of the shader cache {disk}/mesa_shader_cache has 0 KB free: the cache is off for this run", StringComparison.Ordinal));
            Assert.Contains("standin: quit", stdout);

            // Help and a refusal say their own lines and nothing of the cache, which only a run that opens the window uses.
            var (helpCode, help, _) = ProgramRun.Start(ProgramRun.Program(), TimeSpan.FromSeconds(60), environment, "--help");
            Assert.Equal(0, helpCode);
            Assert.DoesNotContain("shader cache", help);
            var (refusedCode, refusedOut, refused) = ProgramRun.Start(ProgramRun.Program(), TimeSpan.FromSeconds(60), environment, "--frames", "none");
            // "none" is no number, so this start is refused while its options are read, before the
            // disk could matter.
            Assert.Equal(1, refusedCode);
            Assert.Equal("", refusedOut);
            Assert.StartsWith("orvik: ", refused);
        });
    }

    /// <summary>
    /// This differs from the test above in time: the check at the start finds room, so the cache
    /// stays on and must survive the disk filling up under it.
    /// </summary>
    [MountingDisplayFact]
    public void A_cache_disk_that_fills_during_the_run_leaves_the_drivers_shader_cache_working_to_the_end()
    {
        // Room enough at the start; full before the village's shaders are compiled and listed in the cache's index.
        string disk = Path.Combine(scratch, "filling disk");
        OnSmallDisk(disk, "24m", () =>
        {
            var environment = new Dictionary<string, string> { ["XDG_CACHE_HOME"] = disk, ["MESA_SHADER_CACHE_DIR"] = "", ["MESA_SHADER_CACHE_DISABLE"] = "" };

            // The action ignores the process id and only fills the disk. It runs on the test's
            // side once the first frame's line has been read, while the program goes on drawing.
            var (code, stdout, stderr) = ProgramRun.Cued(TimeSpan.FromSeconds(120), "standin: frame 1,", _ => FillUp(disk), environment,
                "--frames", "400", "--data", Path.Combine(scratch, "data"));

            Assert.True(code == 0, $"exit code {code}: {stderr}");
            // Entering the village proves that the run got past the point where more shaders are
            // compiled on the full disk. With fewer frames the test could pass without reaching
            // it.
            Assert.Contains("standin: level Village.zmap entered", stdout);
            Assert.Contains("KilnMain Quit: bridge closed", stdout);
            Assert.DoesNotContain("shader cache", stdout);
        });
    }

    /// <summary>
    /// The drivers keep their shader cache below the home of the user's record, not below HOME: a HOME on a full
    /// disk does not turn the cache off, since the cache is not kept there.
    /// </summary>
    [MountingDisplayFact]
    public void The_room_for_the_shader_cache_is_looked_for_where_the_drivers_keep_it_not_below_HOME()
    {
        // Only HOME points at this disk, so a warning about the shader cache would mean that the
        // program looked for room in the wrong place.
        string disk = Path.Combine(scratch, "full home");
        OnSmallDisk(disk, "1m", () =>
        {
            // The program's own cache folder is made while there is still room. Otherwise the run
            // would have to create it on the full disk, which is not what is tested here.
            Directory.CreateDirectory(Path.Combine(disk, ".cache", "orvik"));
            FillUp(disk);
            var environment = new Dictionary<string, string> { ["HOME"] = disk, ["XDG_CACHE_HOME"] = "", ["MESA_SHADER_CACHE_DIR"] = "", ["MESA_SHADER_CACHE_DISABLE"] = "" };

            var (code, stdout, stderr) = ProgramRun.Start(ProgramRun.Program(), TimeSpan.FromSeconds(60), environment, "--frames", "2", "--data", Path.Combine(scratch, "data"));

            Assert.True(code == 0, $"exit code {code}: {stderr}");
            Assert.DoesNotContain("shader cache", stdout);
        });
    }

    /// <summary>Runs <paramref name="run"/> with a disk of <paramref name="size"/> of its own mounted at <paramref name="disk"/>.</summary>
    static void OnSmallDisk(string disk, string size, Action run)
    {
        // The folder serves as the mount point and has to exist before the mount.
        Directory.CreateDirectory(disk);
        // A tmpfs lives in memory and holds no more than the size given, so filling it does not
        // touch the machine's real disks.
        Assert.Equal(0, ProgramRun.Start("mount", TimeSpan.FromSeconds(20), "-t", "tmpfs", "-o", "size=" + size, "tmpfs", disk).Code);
        try
        {
            run();
        }
        finally
        {
            // This must happen before Dispose: a folder cannot be deleted while something is
            // mounted on it. The finally block covers a failed assertion in the run as well.
            ProgramRun.Start("umount", TimeSpan.FromSeconds(20), disk);
        }
    }

    /// <summary>
    /// Writes one file until the disk takes no more. CreateNew throws when that file is already
    /// there, so it can be called once per disk.
    /// </summary>
    static void FillUp(string disk)
    {
        using var filler = new FileStream(Path.Combine(disk, "filler"), FileMode.CreateNew);
        try
        {
            // The loop has no end of its own: the write that finds no room throws an IOException,
            // and that is the expected way out.
            while (true)
                filler.Write(new byte[4096]);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// A damaged settings file must not stop the program, nor may its text be lost: the run puts it
    /// aside under a stamped name and says so.
    /// </summary>
    [DisplayFact]
    public void A_settings_file_that_is_not_json_is_named_once_and_kept_and_the_run_goes_on()
    {
        Directory.CreateDirectory(scratch);
        string settings = Path.Combine(scratch, "settings.json");
        File.WriteAllText(settings, "graphicBatch = true");

        // A user whose locale counts years otherwise (the Thai solar calendar is 543 years ahead) still gets the
        // copy stamped with the Gregorian time, so that the copies of every run sort by their age.
        var thai = new Dictionary<string, string> { ["LANG"] = "th_TH.UTF-8", ["LC_ALL"] = "th_TH.UTF-8" };
        // The stamp holds whole milliseconds, so it can lie slightly before the moment it was
        // taken. A second of margin on each side allows for that and is far too little for a year
        // counted otherwise.
        DateTime before = DateTime.UtcNow.AddSeconds(-1);
        var (code, stdout, stderr) = ProgramRun.Start(ProgramRun.Program(), TimeSpan.FromSeconds(60), thai,
            "--frames", "5", "--settings", settings, "--data", Path.Combine(scratch, "data"));
        DateTime after = DateTime.UtcNow.AddSeconds(1);

        Assert.True(code == 0, $"exit code {code}: {stderr}");
        // Both streams are searched together, so the notice may be in either but must not be in
        // both.
        string told = Assert.Single((stdout + stderr).Split('\n'), line => line.Contains("settings", StringComparison.OrdinalIgnoreCase) && line.Contains("read"));
        string aside = Assert.Single(Directory.GetFiles(scratch, "settings.json.damaged-*"));
        Assert.Contains($"The settings file {settings} could not be read (it is not JSON: line 1, byte 1): it is kept as {aside}", told);
        Assert.Equal("graphicBatch = true", File.ReadAllText(aside));
        // The range cuts off the fixed beginning and leaves the stamp alone. The parsed value is
        // compared with UTC times by its digits only, so a stamp in local time fails wherever the
        // machine's zone is not UTC.
        DateTime stamp = DateTime.ParseExact(Path.GetFileName(aside)["settings.json.damaged-".Length..], "yyyyMMdd-HHmmss-fff",
            System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(stamp, before, after);
    }

    /// <summary>
    /// Past a limit a font fails to load as an assembly that "could not be loaded", or the driver crashes as it maps
    /// memory: the limit must be named. Each is low enough to be told and high enough for a short run, which keeps about
    /// 100 files open and maps about 9 GB under a limit of 13 GB (half of it the runtime's heap).
    /// </summary>
    [DisplayTheory]
    [InlineData("ulimit -n 160", "[warning] Only 160 files may be open at once (the open-file limit, ulimit -n)")]
    [InlineData("ulimit -v 13631488", "[warning] This process may map only 13312 MB of memory (the address-space limit, ulimit -v)")]
    public void A_low_limit_of_the_process_is_named_in_one_warning_at_the_start_and_the_run_goes_on(string limit, string says)
    {
        // bash lowers its own limit and then replaces itself with the program through exec, which
        // therefore keeps the limit. After "-c" and the script, the next argument becomes $0, here
        // the program's path, and the others become $@. ulimit -v counts in KB: 13631488 / 1024
        // gives the 13312 MB of the message.
        var (code, stdout, stderr) = ProgramRun.Start("bash", TimeSpan.FromSeconds(60), new Dictionary<string, string>(),
            "-c", limit + " && exec \"$0\" \"$@\"", ProgramRun.Program(), "--frames", "5", "--data", Path.Combine(scratch, "data"));

        Assert.True(code == 0, $"exit code {code}: {stderr}");
        string told = Assert.Single(stdout.Split('\n'), line => line.Contains("limit, ulimit", StringComparison.Ordinal));
        Assert.StartsWith(says, told);
    }

    /// <summary>
    /// Every write of the log fails in both cases: /dev/full reports a full disk for each write,
    /// and "&gt;&amp;-" starts the program with no standard output at all.
    /// </summary>
    [DisplayTheory]
    [InlineData(">/dev/full", "No space left on device")]
    [InlineData(">&-", "Bad file descriptor")]
    public void Standard_output_on_a_full_disk_or_closed_loses_the_log_with_one_line_on_standard_error_and_the_run_goes_on(string output, string why)
    {
        // The parameter named output is a shell redirection here and hides the test's output
        // writer of the same name. It goes behind the arguments as plain script text, so that bash
        // acts on it.
        var (code, _, stderr) = ProgramRun.Start("bash", TimeSpan.FromSeconds(60), new Dictionary<string, string>(),
            "-c", "exec \"$0\" \"$@\" " + output, ProgramRun.Program(), "--frames", "30", "--data", Path.Combine(scratch, "data"));

        Assert.True(code == 0, $"exit code {code}: {stderr}");
        Assert.DoesNotContain("Unhandled exception", stderr);
        // Thirty frames lose many log lines, yet the loss is to be told once and not once per
        // line.
        string told = Assert.Single(stderr.Split('\n'), line => line.Contains("log", StringComparison.Ordinal));
        Assert.Equal($"[error] The log could not be written to its output ({why}): its lines are lost until the output takes them again.", told);

        // Help that cannot be written is a failure in one line, not the parser's trace.
        var (helpCode, _, helpStderr) = ProgramRun.Start("bash", TimeSpan.FromSeconds(60), new Dictionary<string, string>(),
            "-c", "exec \"$0\" --help " + output, ProgramRun.Program());
        // A run can do its work without a log, but help has no other purpose than its text, so
        // here the same failure gives exit code 1.
        Assert.Equal(1, helpCode);
        Assert.Equal("orvik: standard output takes nothing: " + why, helpStderr.TrimEnd('\n'));
    }

    /// <summary>
    /// The first start has an empty cache and records the profile; the second finds it and plays
    /// it. Both must then give the same signs of a full run.
    /// </summary>
    [DisplayFact]
    public void The_start_profile_is_kept_in_the_hosts_own_cache_and_a_start_that_plays_it_runs_as_before()
    {
        string cache = Path.Combine(scratch, "cache"), data = Path.Combine(scratch, "data");
        var environment = new Dictionary<string, string> { ["XDG_CACHE_HOME"] = cache };

        var first = ProgramRun.Start(ProgramRun.Program(), TimeSpan.FromSeconds(60), environment, "--frames", "3", "--data", data);
        // Checked before the second start, which could otherwise record the profile itself and
        // hide that the first did not.
        Assert.True(File.Exists(Path.Combine(cache, "orvik-host", "start.profile")), "no start profile was kept");
        var second = ProgramRun.Start(ProgramRun.Program(), TimeSpan.FromSeconds(60), environment, "--frames", "3", "--data", data);

        foreach (var run in new[] { first, second })
        {
            Assert.True(run.Code == 0, $"exit code {run.Code}: {run.Stderr}");
            Assert.Contains("standin: Init", run.Stdout);
            Assert.Contains("standin: quit", run.Stdout);
            Assert.Contains("Bindings.Close 2", run.Stdout);
        }
        // Help, a refused option or a start that shows no frame records nothing in its place.
        string profile = Path.Combine(cache, "orvik-host", "start.profile");
        byte[] kept = File.ReadAllBytes(profile);
        // The exit codes 0, 1 and 2 make sure that each of the three starts ended at the stage it
        // is meant for. The profile's bytes are compared only after all three.
        Assert.Equal(0, ProgramRun.Start(ProgramRun.Program(), TimeSpan.FromSeconds(60), environment, "--help").Code);
        Assert.Equal(1, ProgramRun.Start(ProgramRun.Program(), TimeSpan.FromSeconds(60), environment, "--frames", "0").Code);
        Assert.Equal(2, ProgramRun.Start(ProgramRun.Program(), TimeSpan.FromSeconds(60), environment, "--library", Path.Combine(scratch, "none.so")).Code);
        Assert.Equal(kept, File.ReadAllBytes(profile));
        // Nothing of it in the folders the library is given.
        Assert.Empty(Directory.EnumerateFileSystemEntries(Path.Combine(cache, "orvik"), "*", SearchOption.AllDirectories));
        Assert.DoesNotContain(Directory.EnumerateFiles(data, "*", SearchOption.AllDirectories), file => file.EndsWith(".profile", StringComparison.Ordinal));
    }

    /// <summary>
    /// Pins the order of the passes in one frame and what happens to the window's contents in each.
    /// A pass that is added, removed or moved has to be followed in the heading's counts and in the
    /// list below.
    /// </summary>
    [DisplayFact]
    public void The_figures_print_the_plan_of_a_tile_frame_with_the_window_clear_left_out()
    {
        // With a fixed step per frame, the third frame does not depend on how fast the machine is.
        var environment = new Dictionary<string, string> { ["ORVIK_STANDIN_FRAME_SECONDS"] = "0.0166667" };
        // Four frames are run so that frame 3, whose plan is read, is not the one that ends the
        // run.
        var (code, stdout, stderr) = ProgramRun.Start(ProgramRun.Program(), TimeSpan.FromSeconds(60), environment,
            "--frames", "4", "--figures", "3", "--data", Path.Combine(scratch, "data"));
        output.WriteLine(stdout);

        Assert.True(code == 0, $"exit code {code}: {stderr}");
        string[] lines = stdout.Split('\n');
        // The space after the 3 keeps a frame such as 30 from matching. FindIndex gives -1 when
        // there is no such line, which the next check turns into a message.
        int heading = Array.FindIndex(lines, line => line.StartsWith("plan frame=3 ", StringComparison.Ordinal));
        Assert.True(heading >= 0, "no plan after the figures of frame 3");
        Assert.StartsWith("plan frame=3 passes=6 dropped=1 clears=1", lines[heading]);
        // Each pass by its owner and what it does, with what shows it is planned right.
        (string Pass, string Shows)[] expected =
        [
            ("frame loop: clear -> window", ", dropped: nothing reads it"),
            ("camera 'MainCameraOrvik2D': scene -> window", "cleared colour+depth+stencil (kept nothing)"),
            // The tiles camera draws straight into the window, which the 2D frame then keeps.
            ("camera 'TilesCamera': scene -> window", "(colour drawn over by its first draw)"),
            ("2D frame: upload and the seven buffers -> window", "window kept, writes"),
            ("2D frame: kept copy -> 'backBufferCam1", "reads window"),
            ("widgets: canvases over the screen -> window", "kept, writes colour"),
        ];
        // The passes follow the heading line by line and are numbered from 1: for i = 0 the line
        // is heading + 1 and starts with "plan   1. ". The order is therefore checked along with
        // the text.
        for (int i = 0; i < expected.Length; i++)
        {
            string line = lines[heading + 1 + i];
            Assert.StartsWith($"plan   {i + 1}. {expected[i].Pass}", line);
            Assert.Contains(expected[i].Shows, line);
            // Only the first pass, the window clear, may be marked as dropped, which agrees with
            // dropped=1 in the heading.
            Assert.Equal(i == 0, line.Contains("dropped", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// The usual run, with no extra environment and 60 seconds to end; past that ProgramRun kills
    /// the process and throws. Tests that need another environment or limit call ProgramRun
    /// themselves.
    /// </summary>
    static ProgramRun.Result Run(params string[] arguments) => ProgramRun.Start(TimeSpan.FromSeconds(60), arguments);

    /// <summary>
    /// The program lies at out/orvik below the root, so two steps up lead there: /r/out/orvik gives
    /// /r/out and then /r.
    /// </summary>
    static string RepositoryRoot => Path.GetDirectoryName(Path.GetDirectoryName(ProgramRun.Program()))!;

    /// <summary>Width and height from a PNG's header chunk.</summary>
    static (int, int) PngSize(string path)
    {
        // A PNG begins with 8 bytes of signature, then the first chunk's 4 bytes of length and 4
        // of type. Width therefore starts at byte 16 and height at byte 20, and 24 bytes are
        // enough for both. ReadExactly throws on a shorter file instead of leaving zeros.
        var header = new byte[24];
        using (var file = File.OpenRead(path))
            file.ReadExactly(header);
        // PNG stores its numbers with the highest byte first: a width of 480 stands as 00 00 01
        // E0.
        return (BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(20)));
    }
}
