/*
 * Checks the audio mixer by comparing the numbers it puts out with values worked out by hand. The
 * mixing tests build a source over a sine or a ramp, play it, and call Pull for an exact number of
 * frames; the result is interleaved stereo, so frame i has its left value at 2 * i and its right
 * at 2 * i + 1. A ramp of n samples holds k / n at sample k, so a mixed value also tells which
 * sample was read. Three tests restart the engine to cover the clock and the sound device, where
 * frames or the device move the sound instead of Pull.
 */
using System;
using KilnEngine;
using Xunit;
using static Orvik.Tests.Audio.AudioTestScene;

namespace Orvik.Tests.Audio;

public sealed class MixerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each starts with an engine of its own.
    /// </summary>
    public MixerTests() => Start();

    /// <summary>
    /// Runs after a failed test too, and also ends the engine that a test started itself after
    /// stopping the first.
    /// </summary>
    public void Dispose() => Orvik.Tests.Audio.AudioTestScene.Stop();

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0.25f)]
    public void Volume_scales_the_amplitude_of_a_sine(float volume)
    {
        // At 48000 Hz a 1000 Hz cycle takes 48 samples, so a sample falls right on the crest and
        // the peak equals the volume, with no error from sampling.
        var source = Source(Sine(1000, Rate));
        source.Volume = volume;
        source.Play();
        float[] mixed = Pull(4800);
        Assert.Equal(volume, Peak(mixed, 0), 3);
        Assert.Equal(volume, Peak(mixed, 1), 3);
    }

    [Fact]
    public void Two_voices_add_sample_by_sample()
    {
        var a = Source(Ramp(1000));
        var b = Source(Ramp(1000));
        a.Volume = 0.5f;
        a.Play();
        b.Play();
        float[] mixed = Pull(1000);
        // The sum climbs to 1.5 * 999 / 1000 = 1.4985, so this also holds the mixer to passing
        // values above 1 unclipped.
        for (int i = 0; i < 1000; i++)
            Assert.Equal(1.5f * i / 1000, mixed[2 * i], 5);
    }

    [Fact]
    public void A_looped_clip_wraps_and_an_unlooped_one_ends()
    {
        var looped = Source(Ramp(100));
        looped.Loop = true;
        looped.Play();
        float[] mixed = Pull(250);
        for (int i = 0; i < 250; i++)
            Assert.Equal((i % 100) / 100f, mixed[2 * i], 5);
        Assert.True(looped.IsPlaying);
        // 250 frames are two full rounds of 100 samples and 50 more, which leaves the position at
        // 50.
        Assert.Equal(50, looped.SamplePosition);

        // Clearing Loop during play lets the current round finish: samples 50 to 99 fill frames 0
        // to 49, and silence follows from frame 50.
        looped.Loop = false;
        mixed = Pull(100);
        Assert.Equal(0.99f, mixed[2 * 49], 5);
        Assert.Equal(0f, Peak(mixed, 0, 50));
        Assert.False(looped.IsPlaying);
    }

    /// <summary>
    /// The expected length is 4800 samples * 48000 / rate / pitch: at 24000 Hz and pitch 1 that is
    /// 9600 frames, and at 96000 Hz and pitch 0.5 it is 4800.
    /// </summary>
    [Theory]
    [InlineData(48000, 1f, 4800)]
    [InlineData(48000, 2f, 2400)]
    [InlineData(24000, 1f, 9600)]
    [InlineData(96000, 0.5f, 4800)]
    public void Pitch_and_clip_rate_set_how_long_a_clip_lasts(int rate, float pitch, int expectedFrames)
    {
        var source = Source(Sine(100, 4800, rate));
        source.Pitch = pitch;
        source.Play();
        // Stops two frames short of the end and then goes two past it, so the end may be off by a
        // frame or so through rounding but no more.
        Pull(expectedFrames - 2);
        Assert.True(source.IsPlaying);
        Pull(4);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Resampling_interpolates_between_samples()
    {
        // A rising ramp at half the output rate: every second output sample falls half-way between two.
        var source = Source(Ramp(100, Rate / 2));
        // Output frame i reads the clip at position i / 2, where the ramp is worth i / 200; frame
        // 3 reads position 1.5 and must give 0.015, midway between 0.01 and 0.02.
        source.Play();
        float[] mixed = Pull(20);
        for (int i = 0; i < 20; i++)
            Assert.Equal(i / 200f, mixed[2 * i], 5);
    }

    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(-0.5f, 1f, 0.5f)]
    public void Pan_fades_the_far_side(float pan, float left, float right)
    {
        // Pan lowers only the side it moves away from: at -0.5 the right falls to 1 - 0.5 while
        // the left stays at full level.
        var source = Source(Sine(1000, Rate));
        source.Pan = pan;
        source.Play();
        float[] mixed = Pull(4800);
        Assert.Equal(left, Peak(mixed, 0), 3);
        Assert.Equal(right, Peak(mixed, 1), 3);
    }

    [Fact]
    public void A_muted_source_is_silent_but_goes_on()
    {
        var source = Source(Ramp(1000));
        source.Mute = true;
        source.Play();
        // The 500 silent frames must still use up samples 0 to 499, so the first frame after
        // unmuting reads sample 500, worth 0.5.
        Assert.Equal(0f, Peak(Pull(500), 0));
        source.Mute = false;
        Assert.Equal(0.5f, Pull(1)[0], 5);
    }

    [Fact]
    public void Scheduled_plays_start_and_end_on_the_exact_sample()
    {
        // Moves the clock off zero first, so that a start time taken as relative to now instead of
        // absolute would land on the wrong frame.
        Pull(100);
        var source = Source(Ramp(1000));
        source.PlayAtClockTime((100 + 480) / (double)Rate);
        // A source that waits for its start time already counts as playing.
        Assert.True(source.IsPlaying);
        source.SetScheduledEnd((100 + 480 + 300) / (double)Rate);
        float[] mixed = Pull(1000);
        // The start at clock frame 580 is frame 480 of this pull, but sample 0 of a ramp is itself
        // zero, so the first value to be heard is sample 1 at frame 481. The end at clock frame
        // 880 makes frame 779, with sample 299, the last to sound.
        Assert.Equal(0f, Peak(mixed, 0, 0, 481));
        Assert.Equal(1 / 1000f, mixed[2 * 481], 6);
        Assert.Equal(299 / 1000f, mixed[2 * 779], 6);
        Assert.Equal(0f, Peak(mixed, 0, 780));
        Assert.False(source.IsPlaying);

        var delayed = Source(Ramp(1000));
        // This delay counts in samples from the present clock: ten silent frames, then sample 0,
        // which is zero too, then sample 1.
        delayed.Play(10UL);
        Assert.Equal(0f, Peak(Pull(10), 0));
        Assert.Equal(0f, Pull(1)[0]);
        Assert.Equal(1 / 1000f, Pull(1)[0], 6);
    }

    [Fact]
    public void A_one_shot_sounds_over_the_main_clip_and_stop_ends_both()
    {
        var source = Source(Ramp(1000));
        source.Loop = true;
        source.Play();
        source.PlayOnce(Ramp(1000), 0.5f);
        float[] mixed = Pull(100);
        // Index 100 is the left value of frame 50, where the main clip gives 0.05 and the one-shot
        // at half volume 0.025.
        Assert.Equal(1.5f * 50 / 1000, mixed[100], 5);
        // Both clips still have 900 samples to go, so the silence below can come only from Stop.
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, Peak(Pull(100), 0));
    }

    [Fact]
    public void The_listener_volume_and_pause_act_on_all_but_the_sources_that_ignore_them()
    {
        var plain = Source(Ramp(1000));
        var apart = Source(Ramp(1000));
        apart.IgnoreListenerVolume = true;
        apart.IgnoreListenerPause = true;
        plain.Play();
        apart.Play();
        // Volume and Paused are static and work here without a listener in the scene. Frame 0 is
        // zero at any volume; frame 1 shows the plain source halved and the other at full level,
        // 1.5 in all.
        AudioListener.Volume = 0.5f;
        Assert.Equal(1.5f * 0 / 1000, Pull(1)[0], 6);
        Assert.Equal(1.5f * 1 / 1000, Pull(1)[0], 6);

        AudioListener.Paused = true;
        Pull(100);
        AudioListener.Paused = false;
        // The plain source stood still at sample 2 while the other went on to 102.
        Assert.Equal(0.5f * 2 / 1000 + 102 / 1000f, Pull(1)[0], 6);
    }

    /// <summary>
    /// Logarithmic gain is MinDistance / distance, 2 / 4 = 0.5, and stops falling at MaxDistance,
    /// hence 2 / 100 at 400. Linear gain falls from 1 at distance 2 to 0 at 100: at 51 it is 1 - 49
    /// / 98 = 0.5. Closer than MinDistance the gain stays 1.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloffMode.Logarithmic, 4f, 0.5f)]
    [InlineData(AudioRolloffMode.Logarithmic, 400f, 2 / 100f)]
    [InlineData(AudioRolloffMode.Linear, 51f, 0.5f)]
    [InlineData(AudioRolloffMode.Linear, 1f, 1f)]
    public void Distance_from_the_listener_fades_a_spatial_source(AudioRolloffMode mode, float distance, float gain)
    {
        new SceneObject("ears").AddComponent<AudioListener>();
        var source = Source(Sine(1000, Rate));
        source.RolloffMode = mode;
        source.MinDistance = 2f;
        source.MaxDistance = 100f;
        source.SpatialBlend = 1f;
        // Straight ahead of the listener: no pan.
        source.Transform.Position = new Vector3(0, 0, distance);
        source.Play();
        float[] mixed = Pull(4800);
        Assert.Equal(gain, Peak(mixed, 0), 3);
        Assert.Equal(gain, Peak(mixed, 1), 3);
    }

    [Fact]
    public void A_spatial_source_to_the_right_is_heard_on_the_right()
    {
        new SceneObject("ears").AddComponent<AudioListener>();
        var source = Source(Sine(1000, Rate));
        source.SpatialBlend = 1f;
        // One unit away the expected right peak is still 1, so the default distance settings must
        // not fade it here.
        source.Transform.Position = new Vector3(1, 0, 0);
        source.Play();
        float[] mixed = Pull(4800);
        Assert.Equal(0f, Peak(mixed, 0), 3);
        Assert.Equal(1f, Peak(mixed, 1), 3);
    }

    [Fact]
    public void A_source_moving_away_plays_lower()
    {
        new SceneObject("ears").AddComponent<AudioListener>();
        var source = Source(Sine(100, Rate));
        source.SpatialBlend = 1f;
        source.Loop = true;
        source.Transform.Position = new Vector3(0, 0, 10);
        source.Play();
        // Velocity comes from the change of position between frames, so this first step records
        // where the source starts. The next sees 34.3 units in 0.1 s, which is 343 a second.
        KilnEngine.Engine.Loop.StepFrame(0.1f);
        source.Transform.Position = new Vector3(0, 0, 10 + 34.3f);
        KilnEngine.Engine.Loop.StepFrame(0.1f);
        Assert.Equal(343f, source.Velocity.z, 2);
        // Only the distance covered by the pull counts: 4800 frames at pitch 343 / (343 + 343) =
        // 0.5 advance 2400 samples, with one either way for rounding.
        int before = source.SamplePosition;
        Pull(4800);
        // Moving away at the speed of sound halves the pitch.
        Assert.InRange(source.SamplePosition - before, 2399, 2401);
    }

    [Fact]
    public void A_streamed_clip_plays_what_its_reader_gives_and_ends_when_told()
    {
        int next = 0;
        AudioClip? clip = null;
        // The declared length of 600 s is far more than is pulled, so only EndStream can end the
        // sound. The variable is declared beforehand because the reader refers to the clip that
        // this call returns.
        clip = AudioClip.Create("stream", Rate * 600, 1, Rate, stream: true, data =>
        {
            // The count is checked only before a block is filled, so it runs past 3000 to the end
            // of that block; the checks below expect 4096 samples in all.
            if (next >= 3000)
            {
                clip!.EndStream();
                return;
            }
            for (int i = 0; i < data.Length; i++)
                data[i] = next++ / 10000f;
        });
        var source = Source(clip);
        source.Play();
        float[] mixed = Pull(5000);
        for (int i = 0; i < 4096; i += 97)
            Assert.Equal(i / 10000f, mixed[2 * i], 5);
        // Starts at 4097, which leaves the frame right at the end of the data unchecked.
        Assert.Equal(0f, Peak(mixed, 0, 4097));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Unloading_a_streamed_clip_stops_its_reader()
    {
        int reads = 0;
        var clip = AudioClip.Create("stream", Rate * 600, 2, Rate, stream: true, _ => reads++);
        var source = Source(clip);
        source.Play();
        Pull(2048);
        Assert.True(reads > 0);
        Assert.True(clip.UnloadData());
        // Reads up to the unloading are allowed, so the count is taken only now; 4096 further
        // frames must not add to it.
        int seen = reads;
        Pull(4096);
        Assert.Equal(seen, reads);
        Assert.Equal(AudioDataLoadState.Unloaded, clip.LoadState);
    }

    [Fact]
    public void Output_and_spectrum_read_back_the_mix_and_each_source()
    {
        // 1500 Hz sits on bin 32 of 512 bins (46.875 Hz each).
        var loud = Source(Sine(1500, Rate, amplitude: 0.8f));
        var quiet = Source(Sine(1500, Rate, amplitude: 0.8f));
        quiet.Volume = 0.25f;
        loud.Play();
        quiet.Play();
        float[] mixed = Pull(2048);

        var output = new float[1024];
        // Gives the latest 1024 of the 2048 frames pulled, so output[i] matches frame 1024 + i,
        // here on the right channel.
        AudioListener.CopyOutput(output, 1);
        for (int i = 0; i < output.Length; i++)
            Assert.Equal(mixed[2 * (1024 + i) + 1], output[i], 6);
        // A source is read back after its own volume: 0.8 * 0.25 = 0.2.
        quiet.CopyOutput(output, 0);
        Assert.Equal(0.2f, Peak(Interleave(output), 0), 3);

        foreach (FftWindow window in Enum.GetValues<FftWindow>())
        {
            var bins = new float[512];
            AudioListener.CopySpectrum(bins, 0, window);
            // The mix holds 0.8 + 0.2 = 1.0 at this frequency. Every window must keep the peak in
            // bin 32 and be scaled so that the bin shows the sine's amplitude.
            Assert.Equal(32, Array.IndexOf(bins, Max(bins)));
            Assert.Equal(1.0f, bins[32], 2);
            loud.CopySpectrum(bins, 0, window);
            Assert.Equal(0.8f, bins[32], 2);
        }
        // A length of 100 bins is refused where 512 is taken, and channel 2 lies past the two of
        // the stereo mix.
        Assert.Throws<ArgumentException>(() => AudioListener.CopySpectrum(new float[100], 0, FftWindow.Hanning));
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioListener.CopyOutput(new float[16], 2));
    }

    [Fact]
    public void Without_a_device_the_clock_lets_sounds_advance_and_end()
    {
        // A headless engine runs its sound on the clock unless asked otherwise.
        AudioTestScene.Stop();
        KilnEngine.Engine.Start(new EngineOptions { Display = EngineDisplay.None });
        Assert.Equal(AudioOutputMode.Clock, KilnEngine.Audio.Output);
        // The clip lasts 0.5 s and the 30 frames of 0.02 s add up to 0.6 s, so it must have ended
        // by then.
        var source = Source(Sine(100, Rate / 2));
        source.Play();
        for (int i = 0; i < 30; i++)
            KilnEngine.Engine.Loop.StepFrame(0.02f);
        Assert.Equal(0.6, KilnEngine.Audio.ClockTime, 3);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_sound_device_pulls_the_mix_in_real_time()
    {
        AudioTestScene.Stop();
        // SDL's dummy driver pulls at the pace of playback on any machine, sound card or not.
        KilnEngine.Engine.Start(OnTheDevice);
        Assert.Equal(AudioOutputMode.Device, KilnEngine.Audio.Output);
        // Rate / 5 samples last 0.2 s, the figure both checks below rest on.
        var seconds = PlayOnTheDevice(Source(Sine(440, Rate / 5)));
        Assert.True(KilnEngine.Audio.ClockTime >= 0.2, $"the clock stands at {KilnEngine.Audio.ClockTime} s");
        // Real time: 0.2 s of sound cannot have been pulled much faster than it plays (a slow machine only adds).
        Assert.True(seconds >= 0.1, $"0.2 s of sound was pulled in {seconds} s");
    }

    static readonly EngineOptions OnTheDevice = new() { Display = EngineDisplay.None, AudioOutput = AudioOutputMode.Device, AudioDriver = "dummy" };

    [Fact]
    public void A_device_let_go_as_the_program_exits_closes_on_its_own_thread_and_the_next_device_opens_after_it()
    {
        AudioTestScene.Stop();
        KilnEngine.Engine.Start(OnTheDevice);
        // Ten seconds of sound are still playing when the engine shuts down, so the device is let
        // go while in use.
        var source = Source(Sine(440, Rate * 10));
        source.Play();
        KilnEngine.Engine.Loop.StepFrame(0.01f);
        KilnEngine.Engine.Shutdown(processExits: true);
        // Shutdown must leave the output mode and the clock reset at once, even with processExits
        // set.
        Assert.Equal(AudioOutputMode.Manual, KilnEngine.Audio.Output);
        Assert.Equal(0, KilnEngine.Audio.ClockTime);

        // A start right after waits for the old device: the new one opens and plays.
        KilnEngine.Engine.Start(OnTheDevice);
        Assert.Equal(AudioOutputMode.Device, KilnEngine.Audio.Output);
        PlayOnTheDevice(Source(Sine(440, Rate / 10)));
        Assert.True(KilnEngine.Audio.ClockTime >= 0.1, $"the clock stands at {KilnEngine.Audio.ClockTime} s");
    }

    /// <summary>Plays a sound until the device's pulls have ended it; the seconds it took.</summary>
    static double PlayOnTheDevice(AudioSource source)
    {
        source.Play();
        // Frames mix nothing while a device is open: only its pulls can move the clock and end the sound.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The limit of 60 s turns a device that never pulls into a failed assertion below instead
        // of an endless loop.
        while (source.IsPlaying && clock.Elapsed.TotalSeconds < 60)
        {
            System.Threading.Thread.Sleep(10);
            KilnEngine.Engine.Loop.StepFrame(0.01f);
        }
        Assert.False(source.IsPlaying);
        return clock.Elapsed.TotalSeconds;
    }

    /// <summary>
    /// Covers no samples, no channels, nine channels, and a rate of zero or less. In the last case
    /// samples times channels is 4294967294, which does not fit an int and would wrap to -2.
    /// </summary>
    [Theory]
    [InlineData(0, 1, Rate)]
    [InlineData(10, 0, Rate)]
    [InlineData(10, 9, Rate)]
    [InlineData(10, 1, 0)]
    [InlineData(10, 1, -44100)]
    [InlineData(int.MaxValue, 2, Rate)]
    public void A_clip_of_impossible_sizes_is_refused(int samples, int channels, int rate)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.Create("bad", samples, channels, rate, stream: false));
    }

    [Fact]
    public void Settings_refuse_NaN_and_clamp_the_rest()
    {
        var source = Source(null);
        // NaN has to be refused outright, since it compares false with both limits and could slip
        // through a clamp.
        Assert.Throws<ArgumentException>(() => source.Volume = float.NaN);
        Assert.Throws<ArgumentException>(() => source.Pitch = float.NaN);
        source.Volume = 7f;
        source.Pan = -9f;
        Assert.Equal(1f, source.Volume);
        Assert.Equal(-1f, source.Pan);
        // Made with new and not added to a scene object, this source has a clip but no place in a
        // scene, and Play must refuse it.
        var loose = new AudioSource { Clip = Ramp(10) };
        Assert.Throws<InvalidOperationException>(loose.Play);
    }

    /// <summary>
    /// Lays a single channel out as Peak expects. The right values stay zero, so only channel 0 of
    /// the result means anything.
    /// </summary>
    static float[] Interleave(float[] mono)
    {
        var stereo = new float[mono.Length * 2];
        for (int i = 0; i < mono.Length; i++)
            stereo[2 * i] = mono[i];
        return stereo;
    }

    /// <summary>
    /// Gives float.MinValue for an empty array; a NaN among the values carries through to the
    /// result.
    /// </summary>
    static float Max(float[] values)
    {
        float max = float.MinValue;
        foreach (float v in values)
            max = MathF.Max(max, v);
        return max;
    }
}
