/*
 * Tests the video player component directly, mostly on a one-second clip of 64 by 48 pixels at 10
 * frames a second, red above and blue below. The constructor starts the audio scene, adds a player
 * and hooks its events to Note, which lists them in order. Decoding runs in separate processes in
 * real time, so the tests wait with Until, which steps engine frames until a condition holds. They
 * cover preparing, playing, seeking, speed, sound and errors, and that the decoders end with their
 * player.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Threading;
using KilnEngine;
using Xunit;
using static Orvik.Tests.Audio.AudioTestScene;

namespace Orvik.Tests.Video;

public sealed class VideoPlayerTests : IDisposable
{
    static readonly string TwoColours = Path.Combine(AppContext.BaseDirectory, "Video", "data", "two-colours.mp4");

    readonly List<string> events = [];
    readonly VideoPlayer player;
    /// <summary>
    /// The thread that built the player; Note compares against it.
    /// </summary>
    int mainThread;

    public VideoPlayerTests()
    {
        Start();
        mainThread = Environment.CurrentManagedThreadId;
        player = new SceneObject("screen").AddComponent<VideoPlayer>();
        // With skipping off a late decoder cannot make the player jump over frames, so tests that
        // wait for or count frames do not depend on the machine's load.
        player.SkipToKeepUp = false;
        player.Prepared += p => Note("prepared");
        player.Started += p => Note("started");
        player.LoopPointReached += p => Note("loop point");
        player.SeekCompleted += p => Note("seek completed");
        player.ErrorReceived += (p, message) => Note("error: " + message);
    }

    public void Dispose() => Orvik.Tests.Audio.AudioTestScene.Stop();

    void Note(string what)
    {
        // Handlers must run on the thread that steps the engine, never on a decoder's thread; the
        // plain list is written without a lock for the same reason.
        Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
        events.Add(what);
    }

    /// <summary>Runs 10 ms frames until <paramref name="done"/> holds; the decoder works in real time beside them.</summary>
    static void Until(Func<bool> done, int seconds = 10)
    {
        var clock = Stopwatch.StartNew();
        // The condition is tested before the first step, so no frame runs if it already holds.
        while (!done())
        {
            Assert.True(clock.Elapsed.TotalSeconds < seconds, "timed out");
            Thread.Sleep(2);
            KilnEngine.Engine.Loop.StepFrame(0.01f);
        }
    }

    void PrepareTwoColours()
    {
        player.Url = TwoColours;
        player.Source = VideoSourceKind.Url;
        player.Prepare();
        // Any event ends the wait, an error too, so a failed preparation is seen at once rather
        // than as a time-out. The caller has to check which event came.
        Until(() => player.IsPrepared || events.Count > 0);
    }

    [Fact]
    public void Preparing_reads_the_source_and_shows_its_first_frame_bottom_row_first()
    {
        PrepareTwoColours();
        Assert.Equal(["prepared"], events);
        Assert.Equal(64u, player.Width);
        Assert.Equal(48u, player.Height);
        Assert.Equal(10f, player.FrameRate);
        Assert.Equal(10ul, player.FrameCount);
        Assert.Equal(1.0, player.Length, 2);
        Assert.Equal(1, player.AudioTrackCount);
        Assert.Equal("eng", player.GetAudioLanguageCode(0));
        Assert.Equal(48000u, player.GetAudioSampleRate(0));
        // Preparing already shows frame 0, without a call to Play or Step.
        Assert.Equal(0, player.Frame);
        ReadOnlySpan<byte> pixels = player.FramePixels;
        // Four bytes a pixel, red first and blue third: 64 * 48 * 4 = 12288.
        Assert.Equal(64 * 48 * 4, pixels.Length);
        // The bottom rows are blue, the top rows red.
        Assert.True(pixels[2] > 200 && pixels[0] < 60, $"bottom {pixels[0]},{pixels[1]},{pixels[2]}");
        // Rows run from the bottom up, so row 47 is the top one and starts at byte 47 * 64 * 4 =
        // 12032.
        int top = (47 * 64) * 4;
        Assert.True(pixels[top] > 200 && pixels[top + 2] < 60, $"top {pixels[top]},{pixels[top + 1]},{pixels[top + 2]}");
    }

    [Fact]
    public void Playing_runs_to_the_loop_point_and_ends_unless_looping()
    {
        PrepareTwoColours();
        player.Play();
        Until(() => events.Contains("loop point"));
        Assert.Equal(["prepared", "started", "loop point"], events);
        // Frames count from 0, so the last of ten is 9, and the player stays on it after the end.
        Assert.Equal(9, player.Frame);
        Assert.False(player.IsPlaying);

        // The list still holds the first loop point; without clearing it the next wait would end
        // at once.
        events.Clear();
        player.IsLooping = true;
        player.Play();
        Until(() => events.Contains("loop point"));
        // After the loop point the frame number falls back from 9 to a low one, which shows that
        // playback began again.
        Until(() => player.Frame is > 0 and < 5);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void Seeking_and_stepping_land_on_their_frames()
    {
        PrepareTwoColours();
        player.Time = 0.5;
        // Setting the time only asks for the seek; the frame is in place when the event arrives.
        // At 10 frames a second, 0.5 s is frame 5.
        Until(() => events.Contains("seek completed"));
        Assert.Equal(5, player.Frame);
        // Step takes effect within the call: frame 6, at 0.6 s, is there with no wait, and the
        // player is left paused.
        player.Step();
        Assert.Equal(6, player.Frame);
        Assert.True(player.IsPaused);
        Assert.Equal(0.6, player.Time, 6);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Playing_before_the_first_frame_starts_the_clock_at_the_first_frame_only_when_waiting(bool wait)
    {
        player.WaitForFirstFrame = wait;
        player.Url = TwoColours;
        player.Source = VideoSourceKind.Url;
        player.Play();
        // Play is called with nothing prepared, so it has to prepare first. When waiting, the
        // clock is still 0 as playback starts; otherwise it has already run for at least two of
        // the 10 ms steps.
        Until(() => events.Contains("started"));
        if (wait)
            Assert.Equal(0, player.Time);
        else
            Assert.True(player.Time >= 0.02, $"the clock ran while preparing, to {player.Time}");
    }

    [Fact]
    public void Speed_scales_the_playback_clock()
    {
        PrepareTwoColours();
        player.PlaybackSpeed = 2f;
        // Skipping keeps the time on the clock when a loaded machine decodes late: the ratio is then the speed alone.
        player.SkipToKeepUp = true;
        player.Play();
        Until(() => player.Frame >= 4);
        // ClockTime is the same clock without the speed, so the ratio should be 2. The margin of
        // 0.1 allows for the two being read at slightly different points.
        Assert.InRange(player.Time / player.ClockTime, 1.9, 2.1);
    }

    [Fact]
    public void The_sound_track_plays_into_the_mixer()
    {
        player.AudioOutputMode = VideoAudioOutput.Direct;
        PrepareTwoColours();
        player.Play();
        float peak = 0;
        var clock = Stopwatch.StartNew();
        // The decoder needs time to deliver, so sound is pulled until it is loud enough. On a
        // time-out the peak is still under 0.05, and the range check below fails the test.
        while (peak < 0.05f && clock.Elapsed.TotalSeconds < 10)
        {
            Thread.Sleep(5);
            peak = MathF.Max(peak, Peak(Pull(480), 0));
        }
        Assert.InRange(peak, 0.05f, 1.2f);
        player.SetDirectAudioMute(0, true);
        // Muting applies to the very next pull, with exact silence and no fade.
        Assert.Equal(0f, Peak(Pull(480), 0));
    }

    /// <summary>
    /// "concat:" is an ffmpeg protocol that joins files and "-i" is its input option; neither may
    /// reach the program as such. A missing file and an empty address end in the same event.
    /// </summary>
    [Theory]
    [InlineData("concat:a.mp4|b.mp4")]
    [InlineData("ftp://example.org/a.mp4")]
    [InlineData("-i")]
    [InlineData("/no/such/video.mp4")]
    [InlineData("")]
    public void Sources_other_than_files_and_http_raise_the_error_event(string url)
    {
        player.Source = VideoSourceKind.Url;
        player.Url = url;
        player.Prepare();
        // One step is enough, with no wait for a decoder: the error is ready as soon as Prepare
        // returns.
        KilnEngine.Engine.Loop.StepFrame(0.01f);
        Assert.Single(events);
        Assert.StartsWith("error: ", events[0]);
        Assert.False(player.IsPrepared);
    }

    [Fact]
    public void Without_the_decoder_program_prepare_raises_the_error_event()
    {
        string empty = Directory.CreateTempSubdirectory("orvik-no-decoder-").FullName;
        // The folder is a static setting shared by all players in the process, so it must go back
        // to null even when the test fails, or later tests would find no decoder.
        KilnEngine.Video.DecoderFolder = empty;
        try
        {
            PrepareTwoColours();
            Assert.Single(events);
            Assert.StartsWith("error: The video cannot be read: The video decoder ffprobe is not in", events[0]);
        }
        finally
        {
            KilnEngine.Video.DecoderFolder = null;
            Directory.Delete(empty);
        }
    }

    [Fact]
    public void A_damaged_file_raises_the_error_event()
    {
        string damaged = Path.Combine(Path.GetTempPath(), "orvik-damaged-" + Environment.ProcessId + ".mp4");
        // The first 600 bytes give a file that exists and can be opened but does not hold a whole
        // video, so the error has to come from reading it.
        File.WriteAllBytes(damaged, File.ReadAllBytes(TwoColours)[..600]);
        try
        {
            player.Url = damaged;
            player.Source = VideoSourceKind.Url;
            player.Prepare();
            Until(() => events.Count > 0);
            Assert.StartsWith("error: ", events[0]);
        }
        finally
        {
            File.Delete(damaged);
        }
    }

    [Fact]
    public void No_decoder_outlives_its_player()
    {
        // Thirty seconds of picture and sound: far more than the decoders run ahead.
        string longer = Path.Combine(Path.GetTempPath(), "orvik-long-" + Environment.ProcessId + ".mp4");
        // Makes the clip with ffmpeg, which must be on the path: a grey picture at 10 frames a
        // second and a 300 Hz tone, both 30 seconds long.
        var make = Process.Start("ffmpeg", ["-nostdin", "-loglevel", "error", "-y", "-f", "lavfi", "-i", "color=c=gray:s=64x48:r=10:d=30",
            "-f", "lavfi", "-i", "sine=frequency=300:duration=30", "-c:v", "libx264", "-preset", "ultrafast", "-c:a", "aac", "-shortest", longer])!;
        make.WaitForExit();
        try
        {
            player.AudioOutputMode = VideoAudioOutput.Direct;
            player.Url = longer;
            player.Source = VideoSourceKind.Url;
            player.Play();
            Until(() => player.IsPlaying);
            int[] ids = KilnEngine.DecoderProcess.RunningIds();
            // Two decoders run because the clip has a picture and a sound track and the sound is
            // played directly.
            Assert.Equal(2, ids.Length);
            foreach (int id in ids)
                Assert.False(Process.GetProcessById(id).HasExited);

            EngineObject.DestroyNow(player.SceneObject);
            // Checked straight after the destroy, with no frame step between: the decoders must
            // have ended by the time DestroyNow returns.
            Assert.Empty(KilnEngine.DecoderProcess.RunningIds());
            // GetProcessById throws ArgumentException when no process has that id, so this asks
            // the system itself and not just the engine's own list.
            foreach (int id in ids)
                Assert.Throws<ArgumentException>(() => Process.GetProcessById(id));
        }
        finally
        {
            File.Delete(longer);
        }
    }
}
