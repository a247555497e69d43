/*
 * Follows crash reports and analytics events from the native entries in Part16 to the files they
 * end in. Most tests boot a host, pass texts and lists as handles inside NativeSide.DuringUpdate,
 * and then read the files below the host's data folder. The tests of limits and file turnover
 * build CrashReportFiles or AnalyticsFile directly on a temporary folder and delete it afterwards.
 * Attributes and breadcrumbs are gathered before a report is sent, and a report is written once
 * reporting has been enabled.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Input;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Platform;

/// <summary>Crash-report attributes, breadcrumbs and reports as the native side drives them, ending in the report files.</summary>
public sealed unsafe class CrashReportTests
{
    /// <summary>
    /// Puts the texts into a list and returns its handle. Without arguments the handle is that of
    /// an empty list, which is not the same as passing handle 0.
    /// </summary>
    static int TextList(params string?[] texts)
    {
        var list = new List<string>();
        foreach (var text in texts)
            list.Add(text!);
        return Bindings.ObjectStore.GetHandle(list);
    }

    /// <summary>
    /// Both arguments are handles of lists, paired by position; the value list may be the shorter
    /// one.
    /// </summary>
    static void SetProperties(int keys, int values) => Part16.UOrvikKilnBridge_SetCrashReportProperties(keys, values);

    /// <summary>
    /// Gives the texts of the reports in order of file name. A missing folder counts as no reports,
    /// so a test can ask before the first one is written.
    /// </summary>
    static string[] Reports(HostFixture host) =>
        Directory.Exists(Path.Combine(host.DataFolder, "crash-reports"))
            ? Directory.GetFiles(Path.Combine(host.DataFolder, "crash-reports")).Order().Select(File.ReadAllText).ToArray()
            : [];

    [Fact]
    public void Keys_without_values_read_empty_an_empty_key_is_skipped_and_the_figures_follow()
    {
        using var host = InputDriver.Boot();
        // Position 0 pairs "a" with "x". Position 1 has an empty key and is dropped together with
        // its value "ignored". Position 2, "c", has no value and reads "empty".
        NativeSide.DuringUpdate(() => SetProperties(TextList("a", "", "c"), TextList("x", "ignored")));
        var client = (Orvik.CrashReportFiles)Orvik.PlatformServices.CrashReports;
        // Kept for the comparison at the end, which relies on this dictionary staying as it is
        // when the second call sets new attributes.
        var first = client.Attributes;

        Assert.Equal(("x", "empty"), (first["a"], first["c"]));
        Assert.DoesNotContain("", first.Keys);
        Assert.Equal("Unknown", first["worstMemoryUsageChangedLevel"]);
        Assert.Equal("noinformation", first["lastMemoryUsageChangedLevel"]);
        // The index in the key is that of the line, and the first line of /proc/meminfo is
        // MemTotal, so this needs a Linux machine.
        Assert.StartsWith("MemTotal:", first["/proc/meminfo 0"]);
        Assert.Matches("^[0-9]+$", first["android.os.StatFs"]);
        Assert.False(first.ContainsKey("memorylog problem"));

        // Allocates 4 MiB (1 << 22 bytes) so that the managed memory figure has moved by the
        // second call; KeepAlive stops the allocation from being optimised away.
        GC.KeepAlive(new byte[1 << 22]);
        // Empty lists still take the figures anew, which is what the changed memory total shows.
        NativeSide.DuringUpdate(() => SetProperties(TextList(), TextList()));
        Assert.NotEqual(first["System.GC.GetTotalMemory"], client.Attributes["System.GC.GetTotalMemory"]);
    }

    [Fact]
    public void An_enabled_report_is_written_with_its_origin_the_attributes_and_the_native_log_as_breadcrumbs()
    {
        using var host = InputDriver.Boot();
        NativeSide.DuringUpdate(() =>
        {
            // The attribute and the log line are given while reporting is off, and must still turn
            // up in the report sent after it is enabled.
            SetProperties(TextList("player"), TextList("42"));
            int line = NativeSide.StringNew("entering the shop");
            Part16.UOrvikKilnBridge_Log(line);
            int message = NativeSide.StringNew("the shop fell over");
            Part16.KilnMain_SendException(message);
        });
        // SendException wrote nothing while reporting was off. The log line was kept all the same,
        // with its "Orvik->" prefix.
        Assert.Empty(Reports(host));
        Assert.Contains("Orvik->entering the shop\n", Orvik.KilnMain.savedLog);

        NativeSide.DuringUpdate(() =>
        {
            Part16.KilnMain_SetExceptionReportEnabled(1);
            int message = NativeSide.StringNew("the shop fell over");
            Part16.KilnMain_SendException(message);
        });

        // The same message was sent twice, but the first time before reporting was enabled, so
        // exactly one file is expected.
        var report = Assert.Single(Reports(host));
        Assert.Contains("the shop fell over", report);
        Assert.Contains("from = Orvik::DebugTools::SendException", report);
        Assert.Contains("player = 42", report);
        Assert.Contains("log logOrvik=entering the shop", report);
        // The native log line goes to savedLog and the breadcrumbs and does not show up in what
        // NativeSide logged.
        Assert.DoesNotContain("Orvik->entering the shop", NativeSide.Logged);
    }

    [Fact]
    public void A_report_that_cannot_be_written_is_an_error_in_the_log_and_the_failure_it_reports_goes_on_as_before()
    {
        using var host = InputDriver.Boot();
        // A file where the reports' folder would be made, as a full disk would refuse it.
        File.WriteAllText(Path.Combine(host.DataFolder, "crash-reports"), "");
        // Starts capturing before the failure is sent, so that both the exception and the error
        // about the file are caught.
        using var log = new Orvik.Tests.Networking.LogCapture();

        NativeSide.DuringUpdate(() =>
        {
            Part16.KilnMain_SetExceptionReportEnabled(1);
            Part16.KilnMain_SendException(NativeSide.StringNew("the shop fell over"));
        });

        // The list is locked while it is searched, since a line added from another thread would
        // break the enumeration.
        lock (log.Lines)
        {
            // The original failure must reach the log although its report could not be written,
            // and the writing failure must add one error, not several.
            Assert.Contains(log.Lines, l => l.Kind == KilnEngine.LogKind.Exception && l.Text.Contains("the shop fell over", StringComparison.Ordinal));
            Assert.Single(log.Lines, l => l.Kind == KilnEngine.LogKind.Error && l.Text.StartsWith("The crash report could not be written: ", StringComparison.Ordinal));
        }
    }

    [DisplayFact]
    public void A_report_with_the_screen_buffer_attaches_the_last_finished_2d_frame()
    {
        // The drawing and the raw GL calls below need a real graphics context, which the hidden
        // window supplies.
        using var host = InputDriver.Boot(KilnEngine.EngineDisplay.HiddenWindow);
        Render2D.Native2D.Reset();
        Render2D.Native2D.Install();
        NativeSide.DuringUpdate(() =>
        {
            Render2D.Native2D.BeforeFrame();
            // Opens the clip without bound, so that the quad is not cut.
            Render2D.Native2D.Clip(0f, 0f, float.PositiveInfinity, float.PositiveInfinity);
            // One white pixel leaves the colour set next unchanged, so the picture can be compared
            // with exactly (240, 140, 20).
            Render2D.Native2D.Bind(Render2D.Native2D.Texture(1, 1, Render2D.Native2D.Plain(1, 1, 255, 255, 255)));
            Render2D.Native2D.Color(240, 140, 20, 255);
            Render2D.Native2D.Quad(0f, 0f, 320f, 100f);
            Render2D.Native2D.AfterFrame();
        });
        // Lets the frame drawn above be finished before the failure is reported.
        host.Frames(1);

        NativeSide.DuringUpdate(() =>
        {
            // The window is half-way through another frame when the failure is reported.
            var gl = DeviceGl.Gl;
            // Paints the window itself green. A picture read from the window instead of from the
            // last finished frame would then show (0, 255, 0).
            gl.BindFramebuffer(Silk.NET.OpenGL.FramebufferTarget.Framebuffer, 0);
            gl.ClearColor(0f, 1f, 0f, 1f);
            gl.Clear(Silk.NET.OpenGL.ClearBufferMask.ColorBufferBit);
            // The GL calls above changed the framebuffer binding and clear colour without the
            // engine's knowledge, so its remembered state has to be dropped.
            KilnEngine.GraphicsDevice.ForgetState();
            Part16.KilnMain_SetExceptionReportEnabled(1);
            Part16.KilnMain_SetExceptionReportEnabledSendScreenBuffer(1);
            Part16.KilnMain_SendException(NativeSide.StringNew("the shop fell over"));
        });

        var report = Assert.Single(Reports(host));
        // 14 is the length of the heading with its two newlines. What follows is taken whole as
        // one path, which holds because a single picture is attached.
        var picture = report[(report.IndexOf("\nAttachments:\n", StringComparison.Ordinal) + 14)..].Trim();
        Assert.Equal(host.DataFolder, Path.GetDirectoryName(picture));
        // The file name is a bare GUID without an extension, so the image format has to be found
        // from the bytes.
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", Path.GetFileName(picture));
        var image = StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(picture), StbImageSharp.ColorComponents.RedGreenBlue);
        Assert.Equal((320, 200), (image.Width, image.Height));
        Assert.Equal((240, 140, 20), (image.Data[0], image.Data[1], image.Data[2]));
        // The quad covers the top half of the frame; the picture's first row is the top one.
        var low = (150 * 320 + 160) * 3;
        // Row 150, column 160 lies below the quad, which ends at row 100: (150 * 320 + 160) * 3 =
        // 144480 is the offset of that pixel's red byte. It must be neither the quad's orange nor
        // the window's green.
        Assert.NotEqual((240, 140, 20), (image.Data[low], image.Data[low + 1], image.Data[low + 2]));
        Assert.NotEqual((0, 255, 0), (image.Data[low], image.Data[low + 1], image.Data[low + 2]));
    }

    [Fact]
    public void Reports_are_bounded_in_number_and_breadcrumbs_in_length()
    {
        // A fresh name for each run, so that tests running side by side do not count one another's
        // files.
        var folder = Path.Combine(Path.GetTempPath(), "orvik-tests", Guid.NewGuid().ToString("N"));
        try
        {
            var client = new Orvik.CrashReportFiles(folder);
            // Five more than are kept, so steps 0 to 4 must fall out. With a limit of 100 the last
            // one is step 104.
            for (int i = 0; i < Orvik.CrashReportFiles.MaxBreadcrumbs + 5; i++)
                client.LeaveBreadcrumb("step " + i, new Dictionary<string, string>());
            // Three more than are kept, so failures 0 to 2 must go. With a limit of 20 the last
            // one is failure 22.
            for (int i = 0; i < Orvik.CrashReportFiles.MaxReports + 3; i++)
                client.Send(new InvalidOperationException("failure " + i), new Dictionary<string, string>(), []);

            var files = Directory.GetFiles(folder);
            Assert.Equal(Orvik.CrashReportFiles.MaxReports, files.Length);
            var all = string.Concat(files.Select(File.ReadAllText));
            // The newline belongs to the search: without it "failure 2" would also match "failure
            // 20", and "step 4" would match "step 40".
            Assert.DoesNotContain("failure 2\n", all);
            Assert.Contains("failure 22", all);
            Assert.DoesNotContain("step 4\n", all);
            Assert.Contains("step 104", all);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void After_the_clock_is_set_back_the_reports_a_run_writes_are_kept_and_the_oldest_of_earlier_runs_go()
    {
        var folder = Path.Combine(Path.GetTempPath(), "orvik-tests", Guid.NewGuid().ToString("N"));
        try
        {
            // A full folder of an earlier run whose clock ran a year ahead.
            Directory.CreateDirectory(folder);
            // Fills the folder exactly to the limit, so that each further report pushes one out.
            for (int i = 0; i < Orvik.CrashReportFiles.MaxReports; i++)
            {
                // Both the name and the write time lie ahead of the present, so ordering by either
                // alone would take the new reports for the oldest. The minutes added make "earlier
                // 0" the oldest of its run.
                string file = Path.Combine(folder, $"report-20280101-0000{i:00}-000-{i}.txt");
                File.WriteAllText(file, "earlier " + i);
                File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddYears(1).AddMinutes(i));
            }
            // Created once the folder is full, as a new run would find it.
            var client = new Orvik.CrashReportFiles(folder);
            client.Send(new InvalidOperationException("first now"), new Dictionary<string, string>(), []);
            client.Send(new InvalidOperationException("second now"), new Dictionary<string, string>(), []);

            var all = Directory.GetFiles(folder).Select(File.ReadAllText).ToArray();
            // The earlier files plus two new ones, less two removed, make the limit again. The
            // ones to go are "earlier 0" and "earlier 1".
            Assert.Equal(Orvik.CrashReportFiles.MaxReports, all.Length);
            Assert.Contains(all, text => text.Contains("first now"));
            Assert.Contains(all, text => text.Contains("second now"));
            // Compares whole texts, so that "earlier 10" is not mistaken for "earlier 1".
            Assert.DoesNotContain(all, text => text is "earlier 0" or "earlier 1");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Without_a_client_the_attributes_and_native_log_lines_are_dropped()
    {
        using var host = InputDriver.Boot();
        // Swapped in after the boot, which sets up a client that writes files.
        Orvik.PlatformServices.CrashReports = Orvik.PlatformServices.NoCrashReports;
        NativeSide.DuringUpdate(() =>
        {
            SetProperties(TextList("a"), TextList("b"));
            int line = NativeSide.StringNew("a line for no client");
            Part16.UOrvikKilnBridge_Log(line);
        });
        // With no client the line does not reach savedLog either, unlike in the test with a
        // client.
        Assert.DoesNotContain(Orvik.KilnMain.savedLog, l => l.Contains("a line for no client"));
    }

    [Fact]
    public void Analytics_events_go_to_the_file_with_their_data_and_a_switched_off_event_is_refused()
    {
        using var host = InputDriver.Boot();
        int accepted = -1, refused = -1;
        NativeSide.DuringUpdate(() =>
        {
            int name = NativeSide.StringNew("level_done");
            // "level" takes "3", the empty key is skipped, and "time" at position 2 has no value.
            // It is written as an empty text, where crash attributes would say "empty".
            int keys = Bindings.ObjectStore.GetHandle(new string?[] { "level", "", "time" });
            int values = Bindings.ObjectStore.GetHandle(new string?[] { "3" });
            accepted = Part16.KilnAnalytics_AnalyticsEventKeyValue(name, keys, values);
            // Switched off by name after one event was accepted, so the first must be in the file
            // and the second must leave no line.
            Part16.KilnAnalytics_EnableCustomEvent(name, 0);
            refused = Part16.KilnAnalytics_AnalyticsEvent(name);
        });

        Assert.Equal((1, 0), (accepted, refused));
        var line = Assert.Single(File.ReadAllLines(Path.Combine(host.DataFolder, "analytics", "events.jsonl")));
        Assert.Contains("\"event\":\"level_done\"", line);
        Assert.Contains("\"data\":{\"level\":\"3\",\"time\":\"\"}", line);
    }

    [Fact]
    public void Analytics_turn_over_at_the_file_a_link_names_and_an_event_that_cannot_be_written_is_refused_with_one_error()
    {
        string scratch = Path.Combine(Path.GetTempPath(), "orvik-tests", Guid.NewGuid().ToString("N"));
        string folder = Path.Combine(scratch, "analytics"), linked = Path.Combine(scratch, "kept", "mine.jsonl");
        Directory.CreateDirectory(folder);
        Directory.CreateDirectory(Path.GetDirectoryName(linked)!);
        try
        {
            // MaxBytes - 10 letters and a newline leave 9 bytes below the limit, less than any
            // event line needs, so the next event must turn the file over.
            File.WriteAllText(linked, new string('x', (int)Orvik.AnalyticsFile.MaxBytes - 10) + "\n");
            string current = Path.Combine(folder, "events.jsonl");
            File.CreateSymbolicLink(current, linked);

            Assert.True(new Orvik.AnalyticsFile(folder).Send("after", null));

            // The link must survive the turnover: the fresh event is in the file it names, and the
            // old content is in events.1.jsonl beside the link.
            Assert.Equal(linked, new FileInfo(current).LinkTarget);
            Assert.Contains("\"event\":\"after\"", Assert.Single(File.ReadAllLines(linked)));
            Assert.StartsWith("xxxx", File.ReadAllText(Path.Combine(folder, "events.1.jsonl")));

            // A file where the folder would be made: each event is refused, and said once.
            var blocked = new Orvik.AnalyticsFile(Path.Combine(linked, "analytics"));
            using var log = new Orvik.Tests.Networking.LogCapture();
            Assert.False(blocked.Send("first", null));
            Assert.False(blocked.Send("second", null));
            // Two events were refused, yet the log may hold just one error about it.
            lock (log.Lines)
                Assert.Single(log.Lines, l => l.Kind == KilnEngine.LogKind.Error && l.Text.StartsWith("Analytics events cannot be written to " + linked, StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    [Fact]
    public void A_key_given_twice_fails_the_analytics_entry()
    {
        using var host = InputDriver.Boot();
        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() =>
        {
            int name = NativeSide.StringNew("twice");
            int keys = Bindings.ObjectStore.GetHandle(new string?[] { "k", "k" });
            // Handle 0 stands for no values, so the repeated key is left as the cause of the
            // failure.
            Part16.KilnAnalytics_AnalyticsEventKeyValue(name, keys, 0);
        }));
        Assert.Contains("the key k is given twice", failure.Message);
    }
}
