/*
 * Drives the main component by booting a fresh host in each test, running whole frames and calling
 * the library's entries by slot number. NativeSide plays the library: its hooks such as OnInit,
 * OnFixedStep and OnUpdate run test code inside the host's calls, and its counters and lists
 * record what the host sent. Tests run at least one frame before they call a slot, as the bridge
 * is open only after that. Two flags, raised through slots, then gate the rest: the created flag
 * starts the per-frame call, the initialised flag lets notices and quitting through.
 */
using System.Linq;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Host;

/// <summary>The main component's states, driven through the boot scene and the library's raw slots.</summary>
public sealed unsafe class KilnMainTests
{
    /// <summary>
    /// Positions in the slot table of part 16. They are passed as bare numbers, so the compiler
    /// does not notice one that points at another entry.
    /// </summary>
    const int SetOrvikInitialized = 416, SetOrvikBridgeCreated = 417, SetTryCatchOnOrvik = 446;

    /// <summary>
    /// Casts the slot's address to an unmanaged function pointer; the flag crosses as an int, 1 or
    /// 0.
    /// </summary>
    static void SetFlag(int slot, bool on) => ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(16, slot))(on ? 1 : 0);

    [Fact]
    public void The_bridge_opens_at_scene_start_and_en_US_becomes_the_number_format_after_Init()
    {
        // Starts as null, so the comparison below can only hold if Init has run and read a culture
        // name.
        string? cultureDuringInit = null;
        using var host = HostFixture.Boot();
        NativeSide.OnInit = () => cultureDuringInit = System.Globalization.CultureInfo.CurrentCulture.Name;
        // Set before the first frame, so the en-US found afterwards must come from the host and
        // not from the machine's own settings.
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.InvariantCulture;

        host.Frames(1);

        Assert.True(Bindings.IsOpen);
        Assert.Equal(1300000, NativeSide.BlockSize);
        Assert.True(NativeTypedDelegates.canSendEventsToOrvik);
        Assert.Equal("", cultureDuringInit);
        Assert.Equal("en-US", System.Globalization.CultureInfo.CurrentCulture.Name);
        Assert.Equal("1,234.5", 1234.5.ToString("N1"));
        // The started host keeps the screen awake, and the screen's sleep timeout says so.
        Assert.True(Application.KeepScreenAwake);
        Assert.Equal(Screen.NeverSleep, Part9.Screen_GetSleepTimeout());
    }

    [Fact]
    public void The_per_frame_call_waits_for_the_bridge_to_be_created_while_fixed_steps_run_from_the_start()
    {
        using var host = HostFixture.Boot();
        host.Frames(3);
        // Each frame makes one fixed step, so three frames give three, while the update count
        // stays 0 as long as the created flag is not set.
        Assert.Equal((0, 3), (NativeSide.Updates, NativeSide.FixedSteps));

        // As a library does it: from its first fixed step, after Init has returned.
        NativeSide.OnFixedStep = () => NativeSide.Call(16, SetOrvikBridgeCreated);
        host.Frames(2);

        // The flag is raised in the fixed step of the fourth frame, and the update of that same
        // frame already runs. Both frames therefore count: 2 updates, and 3 + 2 = 5 fixed steps.
        Assert.Equal((2, 5), (NativeSide.Updates, NativeSide.FixedSteps));
    }

    [Fact]
    public void Focus_and_pause_notices_reach_the_library_only_once_it_is_initialised()
    {
        using var host = HostFixture.Boot();
        host.Frames(1);
        NativeSide.Call(16, SetOrvikBridgeCreated);
        host.Post(SystemEventKind.FocusLost);
        host.Post(SystemEventKind.Minimised);
        host.Frames(1);
        host.Post(SystemEventKind.Restored);
        host.Frames(1);
        Assert.Empty(NativeSide.FocusNotices);
        Assert.Empty(NativeSide.PauseNotices);

        NativeSide.Call(16, SetOrvikInitialized);
        host.Post(SystemEventKind.FocusGained);
        host.Post(SystemEventKind.Minimised);
        host.Frames(1);
        host.Post(SystemEventKind.Restored);
        host.Frames(1);

        // Only what was posted after initialisation is here. The earlier focus loss, minimise and
        // restore were dropped, not held back for later delivery. A minimise arrives as true, a
        // restore as false.
        Assert.Equal([true], NativeSide.FocusNotices);
        Assert.Equal([true, false], NativeSide.PauseNotices);
        var focused = 0;
        Part16.KilnMain_IsFocused(&focused);
        Assert.Equal(1, focused);
    }

    /// <summary>
    /// Both cases set the created flag, so the difference in the results comes from the initialised
    /// flag alone. Without it the loop still ends, but DoQuit is skipped and the bridge stays open.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Quit_calls_DoQuit_and_closes_the_bridge_only_after_initialisation(bool initialised)
    {
        using var host = HostFixture.Boot();
        host.Frames(1);
        NativeSide.Call(16, SetOrvikBridgeCreated);
        if (initialised)
            NativeSide.Call(16, SetOrvikInitialized);

        Application.Quit();
        // Frames answers false once the loop has ended, so the quit takes effect within this
        // single frame.
        Assert.False(host.Frames(1));

        Assert.Equal(initialised ? 1 : 0, NativeSide.Quits);
        Assert.Equal(!initialised, Bindings.IsOpen);
        Assert.Equal(!initialised, NativeTypedDelegates.canSendEventsToOrvik);
        Assert.Contains(host.Lines, line => line.Text == "Quit");
        // Saved lines end in a newline, so the search text needs one to be able to match. The Quit
        // line reaches the host's log but not the log kept for the library.
        Assert.DoesNotContain("Quit\n", Orvik.KilnMain.savedLog);
    }

    /// <summary>
    /// Caught, the first failure sets exceptionThrown and the later frames skip the update, which
    /// leaves 1. Not caught, the update runs and fails in each of the 4 frames.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 4)]
    public void A_failing_per_frame_call_stops_the_per_frame_step_for_good_only_while_caught(bool caught, int updates)
    {
        using var host = HostFixture.Boot();
        host.Frames(1);
        NativeSide.Call(16, SetOrvikBridgeCreated);
        SetFlag(SetTryCatchOnOrvik, caught);
        // Handle 0 names no text: the entry fails, and the failure surfaces when OrvikUpdate returns.
        NativeSide.OnUpdate = () => Part16.UOrvikKilnBridge_GetStringFromHandle(0);

        host.Frames(4);

        Assert.Equal(updates, NativeSide.Updates);
        // One step from the first frame and four from the frames after it: the failure does not
        // stop the fixed steps in either case.
        Assert.Equal(5, NativeSide.FixedSteps);
        Assert.Equal(caught, Orvik.KilnMain.exceptionThrown);
        // Caught or not, a failing update leaves one exception line, so the lines can be counted
        // against the updates.
        var failures = host.Lines.Where(line => line.Kind == LogKind.Exception && line.Text.Contains("Entry G14776 (part 16, slot 421) failed")).ToList();
        Assert.Equal(updates, failures.Count);
    }

    /// <summary>
    /// In the first case the created flag is unset and OrvikUpdate is not called; in the second it
    /// is called and fails. Ending finished music must depend on neither.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Finished_music_is_ended_before_the_bridge_is_created_and_in_the_frame_a_failure_is_caught(bool failing)
    {
        using var host = HostFixture.Boot();
        // No sound is played in the first tenth of a second.
        host.Frames(6);
        NativeSide.Files["tune.mp3"] = Audio.Mp3DecoderTests.Tone;
        var player = Part0.TSoundPlayer_New();
        Part0.TSoundPlayer_PlayMusic(player, NativeSide.StringNew("tune.mp3"), 0, 100);
        if (failing)
        {
            // Raised only after the warm-up frames, so the first failing update falls in the one
            // frame run below.
            NativeSide.Call(16, SetOrvikBridgeCreated);
            SetFlag(SetTryCatchOnOrvik, true);
            NativeSide.OnUpdate = () => Part16.UOrvikKilnBridge_GetStringFromHandle(0);
        }
        var music = Scripting.Sounds.TSoundPlayer.music!;
        // Checked first, so that the stop found after the frame is a real change.
        Assert.True(music.audio!.IsPlaying);

        // As the stream reader marks it once the file's data has ended.
        music.stopAudioMp3ReadEof = true;
        host.Frames(1);

        Assert.Equal(failing, Orvik.KilnMain.exceptionThrown);
        Assert.False(music.stopAudioMp3ReadEof);
        Assert.False(music.audio.IsPlaying);
    }

    [Fact]
    public void A_launch_link_is_stored_for_the_library_and_only_later_links_are_sent()
    {
        using var host = HostFixture.Boot(launchLink: "orvik://launch");
        host.Frames(1);

        var handle = Part16.KilnMain_GetDeepLinkDatas();
        Assert.Equal("orvik://launch", NativeSide.ReadText(handle));
        Assert.Empty(NativeSide.DeepLinks);

        DeepLinks.Deliver("orvik://later");
        // Clearing empties the stored link only; the record of links already sent keeps its entry.
        Part16.KilnMain_clearDeepLinkData();

        Assert.Equal(["orvik://later"], NativeSide.DeepLinks);
        Assert.Equal("", NativeSide.ReadText(Part16.KilnMain_GetDeepLinkDatas()));
    }

    [Fact]
    public void Memory_levels_are_named_to_the_library_and_the_worst_is_kept()
    {
        using var host = HostFixture.Boot();
        host.Frames(1);

        MemoryPressure.Report(MemoryLevel.Medium);
        MemoryPressure.Report(MemoryLevel.Low);
        // 9 is no named level. It is not sent to the library and does not replace Low as the last
        // level, yet it is kept as the worst.
        MemoryPressure.Report((MemoryLevel)9);

        Assert.Equal(["Medium", "Low"], NativeSide.MemoryLevels);
        Assert.Equal("Low", Orvik.KilnMain.Instance!.lastMemoryUsageChangedLevel);
        Assert.Equal((MemoryLevel)9, Orvik.KilnMain.Instance.worstMemoryUsageChangedLevel);
    }

    [Fact]
    public void The_memory_load_against_the_runtimes_threshold_raises_and_lowers_the_level_once_per_change()
    {
        using var host = HostFixture.Boot();
        host.Frames(1);
        NativeSide.MemoryLevels.Clear();

        // Shares of the threshold: 0.3 low, 0.75 medium, 0.9 high, 1.1 critical; a fall needs a margin under an edge.
        foreach (long share in new long[] { 30, 75, 76, 90, 110, 98, 94, 82, 78, 40 })
            MemoryPressure.Weigh(share, 100);

        // Ten weighings give six reports. 30 finds the level low already, 76 repeats Medium, and
        // of the falling shares 98, 94, 82 and 78 two change nothing, because a level is told once
        // per change.
        Assert.Equal(["Medium", "High", "Critical", "High", "Medium", "Low"], NativeSide.MemoryLevels);
        Assert.Equal(MemoryLevel.Critical, Orvik.KilnMain.Instance!.worstMemoryUsageChangedLevel);

        // A collection makes the frame weigh the runtime's real load.
        MemoryPressure.Weigh(110, 100);
        System.GC.Collect();
        host.Frames(1);
        // The runtime's figures describe its latest collection, so they match what the frame
        // weighed as long as no other collection came in between.
        var info = System.GC.GetGCMemoryInfo();
        // The level falls from critical, so it keeps the margin under each edge.
        double load = (double)info.MemoryLoadBytes / info.HighMemoryLoadThresholdBytes;
        Assert.Equal(MemoryPressure.LevelAt(load + MemoryPressure.FallMargin), MemoryPressure.Level);
        Assert.Equal(MemoryPressure.Level.ToString(), NativeSide.MemoryLevels[^1]);
    }
}
