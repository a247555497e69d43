/*
 * Exercises clips, sources and the listener through int handles, mostly with exact sample values.
 * The constructor starts an engine whose mixer moves on when a test calls `Pull`, so a test sets
 * up a source, pulls a known number of frames and knows which sample has to come out. `Ramp` clips
 * make that readable, since a sample's value tells its position. Mixed output is stereo, so frame
 * n of the left channel is at index 2 * n. Calls expected to fail run inside
 * `NativeSide.DuringUpdate`, which lets the failure reach the test as an `EntryFailedException`.
 */
using System;
using System.Linq;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using static Orvik.Tests.Audio.AudioTestScene;

namespace Orvik.Tests.Audio;

/// <summary>The audio clip, source and listener entries, called through the block as the native library calls them.</summary>
public sealed unsafe class AudioEntryTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case begins with a restarted engine
    /// and nothing mixed yet. Tests that name clock times count on that: 300.0 / Rate is frame 300
    /// of the first pull.
    /// </summary>
    public AudioEntryTests()
    {
        Start();
        NativeSide.OpenBridge();
    }

    public void Dispose() => Orvik.Tests.Audio.AudioTestScene.Stop();

    static nint P13(int slot) => NativeSide.Slot(13, slot);
    static int Store(object value) => Bindings.ObjectStore.Store(value);

    /// <summary>
    /// `Source` puts the component on a new scene object. One made by `AudioSource_New` has no such
    /// object and cannot play, so tests that need sound start here.
    /// </summary>
    static int SourceOn(AudioClip clip)
    {
        var source = Source(clip);
        return Store(source);
    }

    [Fact]
    public void A_clip_reads_its_shape_and_copies_its_samples_into_a_native_array()
    {
        int clip = Store(Ramp(100, 22050));
        Assert.Equal(100f / 22050, Part13.AudioClip_GetLength(clip), 6);
        Assert.Equal(100, Part13.AudioClip_GetSamples(clip));
        Assert.Equal(1, Part13.AudioClip_GetChannels(clip));
        Assert.Equal(22050, Part13.AudioClip_GetFrequency(clip));
        Assert.Equal((int)AudioDataLoadState.Loaded, Part13.AudioClip_GetLoadState(clip));

        var target = new float[10];
        int array = Store(target);
        // Ten floats from offset 95 of 100 samples: indexes 0 to 4 take samples 95 to 99, index 5
        // takes sample 0 and index 6 sample 1, which is 0.01.
        Assert.Equal(1, Part13.AudioClip_CopySamples(clip, array, 95));
        Assert.Equal(0.95f, target[0], 6);
        // Past the end the copy wraps round to the start.
        Assert.Equal(0.01f, target[6], 6);

        // The clip handle stays valid after the unload, but with its data gone a copy answers 0.
        Assert.Equal(1, Part13.AudioClip_UnloadData(clip));
        Assert.Equal(0, Part13.AudioClip_CopySamples(clip, array, 0));
    }

    /// <summary>
    /// The clip has 100 samples, so offset 100 is the first one outside it and -1 lies before it.
    /// The last row asks for 101 floats from offset 0, one more than the clip holds. The array is
    /// filled with 7, a value no ramp sample has, so even a partial copy would show.
    /// </summary>
    [Theory]
    [InlineData(813, 100, 10)]
    [InlineData(813, -1, 10)]
    [InlineData(814, 100, 10)]
    [InlineData(814, 0, 101)]
    public void A_refused_sample_copy_answers_false_and_leaves_the_array_alone(int slot, int offset, int length)
    {
        int clip = Store(Ramp(100, 22050));
        var samples = new float[length];
        Array.Fill(samples, 7f);
        int array = Store(samples);
        // Inside a host call, so that a failure of the entry would surface here rather than read as false.
        NativeSide.DuringUpdate(() => Assert.Equal(0, ((delegate* unmanaged[Cdecl]<int, int, int, int>)P13(slot))(clip, array, offset)));
        Assert.All(samples, s => Assert.Equal(7f, s));
        // The same clip then fills a one-float array, which shows that the refusal came from the
        // arguments and not from the clip.
        var first = new float[1];
        Assert.Equal(1, Part13.AudioClip_CopySamples(clip, Store(first), 0));
        Assert.Equal(0f, first[0]);
    }

    /// <summary>
    /// Handle 0 stands for no array. The entry has to answer 0 for it without throwing, as the
    /// surrounding `DuringUpdate` would pass a failure on.
    /// </summary>
    [Theory]
    [InlineData(813)]
    [InlineData(814)]
    public void A_sample_copy_without_an_array_answers_false(int slot)
    {
        int clip = Store(Ramp(100, 22050));
        NativeSide.DuringUpdate(() => Assert.Equal(0, ((delegate* unmanaged[Cdecl]<int, int, int, int>)P13(slot))(clip, 0, 0)));
    }

    [Fact]
    public void Constructors_give_new_handles_and_reads_give_found_handles()
    {
        var new1 = Part14.AudioSource_New();
        var new2 = Part14.AudioSource_New();
        Assert.NotEqual(new1, new2);
        Assert.Equal(0, Part14.AudioSource_GetClip(new1));

        int clip = Store(Ramp(10));
        Part14.AudioSource_SetClip(new1, clip);
        // Reading the clip gives back the very handle it was stored under, not a second one for
        // the same object, so native code can compare handles. Clip and resource share one setting
        // here: setting the clip shows in the resource, and clearing the resource with 0 clears
        // the clip.
        Assert.Equal(clip, Part14.AudioSource_GetClip(new1));
        Assert.Equal(clip, Part14.AudioSource_GetResource(new1));
        Part14.AudioSource_SetResource(new1, 0);
        Assert.Equal(0, Part14.AudioSource_GetClip(new1));

        // A switch written as 2 is on and reads back as 1.
        Part14.AudioSource_SetLoop(new1, 2);
        Assert.Equal(1, Part14.AudioSource_GetLoop(new1));
    }

    /// <summary>
    /// The handles are valid but name a string where a clip is needed and an int array where floats
    /// are needed. The entry must fail on the kind instead of treating the object as something
    /// else.
    /// </summary>
    [Fact]
    public void Objects_of_the_wrong_kind_fail_the_entry()
    {
        int source = Part14.AudioSource_New();
        int text = NativeSide.StringNew("not a clip");
        int ints = Store(new int[8]);
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part14.AudioSource_SetClip(source, text)));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part14.AudioSource_CopyOutput(source, ints, 0)));
        // A free-standing source keeps its settings but cannot play.
        Part14.AudioSource_SetVolume(source, 0.25f);
        Assert.Equal(0.25f, Part14.AudioSource_GetVolume(source));
        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part14.AudioSource_Play(source)));
        Assert.Contains("on no scene object", failure.Message);
    }

    /// <summary>
    /// Sample 0 of a ramp is 0, so a start on frame 100 first shows at frame 101 as 0.001. The
    /// three sources start 100 frames apart and add up: at frame 301 they stand at samples 201, 101
    /// and 1, which gives 0.303.
    /// </summary>
    [Fact]
    public void Delays_in_samples_seconds_and_clock_time_start_on_the_sample()
    {
        int a = SourceOn(Ramp(1000));
        int b = SourceOn(Ramp(1000));
        int c = SourceOn(Ramp(1000));
        Part14.AudioSource_PlayAfterSamples(a, 100UL);
        Part14.AudioSource_PlayAfter(b, 200f / Rate);
        Part14.AudioSource_PlayAtClockTime(c, 300.0 / Rate);
        // A source waiting for its delayed start already counts as playing.
        Assert.Equal(1, Part14.AudioSource_GetIsPlaying(a));
        float[] mixed = Pull(400);
        Assert.Equal(0f, mixed[2 * 100]);
        Assert.Equal(0.001f, mixed[2 * 101], 6);
        Assert.Equal(0.101f + 0.001f, mixed[2 * 201], 6);
        Assert.Equal(0.201f + 0.101f + 0.001f, mixed[2 * 301], 6);
    }

    [Fact]
    public void The_output_of_a_source_and_of_the_mix_come_back_into_native_arrays()
    {
        int source = SourceOn(Ramp(1000));
        Part14.AudioSource_Play(source);
        Part14.AudioListener_SetVolume(0.5f);
        Assert.Equal(0.5f, Part14.AudioListener_GetVolume());
        Pull(256);

        var mix = new float[128];
        Part14.AudioListener_CopyOutput(Store(mix), 0);
        // After 256 frames the newest sample is number 255, and it lands at the end of the 128
        // floats: 0.5 * 0.255 = 0.1275. The source's own output carries the listener's volume of
        // 0.5 as well.
        Assert.Equal(0.5f * 255 / 1000, mix[127], 6);
        var own = new float[128];
        Part14.AudioSource_CopyOutput(source, Store(own), 1);
        Assert.Equal(0.5f * 255 / 1000, own[127], 6);

        var bins = new float[64];
        Part14.AudioSource_CopySpectrum(source, Store(bins), 0, (int)FftWindow.Hanning);
        // A slow ramp is nearly constant over the window, so its energy gathers in the lowest bin.
        Assert.True(bins[0] > 0.05f);
        Assert.Equal(0, Part14.AudioSource_SetSpatializerParameter(source, 0, 1f));

        // The paused listener holds the source in place: 100 more frames are mixed and its
        // position does not move.
        Part14.AudioListener_SetPause(1);
        Assert.Equal(1, Part14.AudioListener_GetPause());
        int before = Part14.AudioSource_GetSamplePosition(source);
        Pull(100);
        Assert.Equal(before, Part14.AudioSource_GetSamplePosition(source));
    }

    // A body moves its object only in the physics steps: measured in the frames between, it would seem to stop and then jump.
    [Fact]
    public void On_a_rigid_body_the_automatic_velocity_mode_measures_the_motion_once_a_physics_step()
    {
        var ears = new SceneObject("ears");
        var listener = ears.AddComponent<AudioListener>();
        var body = ears.AddComponent<RigidBody>();
        body.UseGravity = false;
        body.Velocity = new Vector3(10f, 0f, 0f);
        var source = ears.AddComponent<AudioSource>();
        source.Clip = Sine(100, Rate);
        source.Loop = true;
        source.Play();
        Part14.AudioListener_SetVelocityUpdateMode(Store(listener), (int)AudioVelocityUpdateMode.Auto);
        Assert.Equal((int)AudioVelocityUpdateMode.Auto, Part14.AudioListener_GetVelocityUpdateMode(Store(listener)));
        // A physics step of 0.02 against frames of 0.01 moves the body in every second frame. It
        // covers 10 * 0.02 = 0.2 in a step, so a measure taken per frame would swing between 0 and
        // 0.2 / 0.01 = 20 instead of reading 10.
        Time.FixedDeltaTime = 0.02f;
        var measured = new System.Collections.Generic.List<(float Listener, float Source)>();
        for (int frame = 0; frame < 8; frame++)
        {
            KilnEngine.Engine.Loop.StepFrame(0.01f);
            measured.Add((listener.Velocity.x, source.Velocity.x));
        }
        // The first step only takes the starting place; from the second on, every frame reads the steps' speed.
        Assert.All(measured.GetRange(3, 5), v =>
        {
            Assert.Equal(10f, v.Listener, 2);
            Assert.Equal(10f, v.Source, 2);
        });
    }

    [Fact]
    public void A_clip_played_at_a_point_leaves_the_position_record_alone()
    {
        int clip = Store(Sine(1000, Rate / 10));
        int position = Bindings.StructStore<Vector3>.Store(new Vector3(0, 0, 1));
        Part14.AudioSource_PlayOnceAtWithVolume(clip, position, 0.5f);
        Assert.Equal(new Vector3(0, 0, 1), Bindings.StructStore<Vector3>.Get(position));
        Assert.Equal(0.5f, Peak(Pull(2400), 0), 3);
        Assert.Equal(0f, Peak(Pull(4800), 0, 2400));

        // A play refused for its position, volume or clip leaves no holder of its own behind.
        var gone = Sine(1000, Rate / 10);
        // The handle is stored before the clip is destroyed, so the last refused call passes a
        // handle to a destroyed clip and not an unknown number.
        int goneHandle = Store(gone);
        EngineObject.DestroyNow(gone);
        int nowhere = Bindings.StructStore<Vector3>.Store(new Vector3(float.NaN, 0, 0));
        // Counted after the accepted play above, so that a holder still left from it is part of
        // the baseline.
        int holders = EngineObject.FindObjectsOfKind<AudioSource>().Count;
        foreach (Action refused in new Action[]
        {
            () => Part14.AudioSource_PlayOnceAt(clip, nowhere),
            () => Part14.AudioSource_PlayOnceAtWithVolume(clip, position, float.NaN),
            () => Part14.AudioSource_PlayOnceAt(goneHandle, position),
        })
        {
            Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(refused));
            Assert.Equal(holders, EngineObject.FindObjectsOfKind<AudioSource>().Count);
        }
    }

    /// <summary>
    /// Moved from frame 300 to 100, the ramp shows 0.001 at frame 101. The end at frame 200 cuts
    /// it: without that, frame 250 would read sample 150, which is 0.15.
    /// </summary>
    [Fact]
    public void A_scheduled_start_moves_before_it_begins_and_a_scheduled_end_stops_on_the_sample()
    {
        int source = SourceOn(Ramp(1000));
        Part14.AudioSource_PlayAtClockTime(source, 300.0 / Rate);
        Part14.AudioSource_MoveScheduledStart(source, 100.0 / Rate);
        Part14.AudioSource_SetScheduledEnd(source, 200.0 / Rate);
        float[] mixed = Pull(400);
        Assert.Equal(0f, mixed[2 * 100]);
        Assert.Equal(0.001f, mixed[2 * 101], 6);
        Assert.Equal(0f, mixed[2 * 250]);
        Assert.Equal(0, Part14.AudioSource_GetIsPlaying(source));
    }

    [Fact]
    public void Pitch_pause_seeking_stopping_and_looping_show_in_the_playback_position()
    {
        int source = SourceOn(Ramp(1000));
        Part14.AudioSource_SetPitch(source, 2f);
        Part14.AudioSource_Play(source);
        Pull(100);
        // At pitch 2, 100 mixed frames use up 200 clip samples. Position and time count in the
        // clip, not in the output.
        Assert.Equal((200, 200f / Rate), (Part14.AudioSource_GetSamplePosition(source), Part14.AudioSource_GetTime(source)));
        Part14.AudioSource_Pause(source);
        Assert.Equal(0, Part14.AudioSource_GetIsPlaying(source));
        Pull(100);
        Assert.Equal(200, Part14.AudioSource_GetSamplePosition(source));
        Part14.AudioSource_Resume(source);
        Assert.Equal(1, Part14.AudioSource_GetIsPlaying(source));
        Part14.AudioSource_SetSamplePosition(source, 500);
        Assert.Equal(500, Part14.AudioSource_GetSamplePosition(source));
        Part14.AudioSource_SetTime(source, 100f / Rate);
        Assert.Equal(100, Part14.AudioSource_GetSamplePosition(source));
        Part14.AudioSource_Stop(source);
        Assert.Equal((0, 0), (Part14.AudioSource_GetIsPlaying(source), Part14.AudioSource_GetSamplePosition(source)));

        Part14.AudioSource_SetPitch(source, 1f);
        Part14.AudioSource_SetLoop(source, 2);
        Assert.Equal(1, Part14.AudioSource_GetLoop(source));
        Part14.AudioSource_Play(source);
        Pull(2500);
        // Looping, 2500 frames over 1000 samples leave the position at 2500 - 2 * 1000 = 500. With
        // the loop switched off, the 500 samples left run out within the next 600 frames.
        Assert.Equal((1, 500), (Part14.AudioSource_GetIsPlaying(source), Part14.AudioSource_GetSamplePosition(source)));
        Part14.AudioSource_SetLoop(source, 0);
        Pull(600);
        Assert.Equal(0, Part14.AudioSource_GetIsPlaying(source));

        // A clip played once counts as playing until it ends.
        Part14.AudioSource_PlayOnce(source, Store(Ramp(300)));
        Assert.Equal(1, Part14.AudioSource_GetIsPlaying(source));
        Pull(400);
        Assert.Equal(0, Part14.AudioSource_GetIsPlaying(source));
    }

    [Fact]
    public void A_negative_pitch_plays_the_clip_backwards_from_its_end()
    {
        // The ramp read backwards falls from its last sample; a play that began at sample 0 would end at once.
        int source = SourceOn(Ramp(1000));
        Part14.AudioSource_SetPitch(source, -1f);
        Part14.AudioSource_Play(source);
        float[] mixed = Pull(100);
        // Frame 0 reads sample 999 and frame 99 reads sample 900, so the next one due is 899. The
        // 1000 frames pulled afterwards are more than the 900 samples left, and the source ends.
        Assert.Equal(999f / 1000, mixed[0], 5);
        Assert.Equal(900f / 1000, mixed[2 * 99], 5);
        Assert.Equal((1, 899), (Part14.AudioSource_GetIsPlaying(source), Part14.AudioSource_GetSamplePosition(source)));
        Pull(1000);
        Assert.Equal(0, Part14.AudioSource_GetIsPlaying(source));

        // A clip played once over the source runs backwards too.
        Part14.AudioSource_PlayOnce(source, Store(Ramp(300)));
        mixed = Pull(100);
        Assert.Equal(299f / 300, mixed[0], 5);
        Assert.Equal(1, Part14.AudioSource_GetIsPlaying(source));
    }

    [Fact]
    public void An_infinite_volume_factor_is_refused_and_the_mix_stays_finite()
    {
        int source = SourceOn(Ramp(1000));
        int once = Store(Ramp(300));
        // The volume of 0 matters: 0 times infinity is NaN, which would spoil the whole mix if the
        // factor were let through.
        Part14.AudioSource_SetVolume(source, 0f);
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part14.AudioSource_PlayOnceScaled(source, once, float.PositiveInfinity)));
        Assert.Equal(0, Part14.AudioSource_GetIsPlaying(source));
        Assert.All(Pull(400), sample => Assert.True(float.IsFinite(sample)));

        // A negative factor is silence, not a refusal.
        Part14.AudioSource_SetVolume(source, 1f);
        Part14.AudioSource_PlayOnceScaled(source, once, -2f);
        Assert.Equal(0f, Peak(Pull(400), 0));
    }

    // Sample k of the stream is 0.5 + k / 100000, as its reader gives it.
    static AudioClip Stream()
    {
        // The counter outlives a single call of the reader, so the stream goes on where the
        // previous block ended, whatever block sizes are asked for.
        int next = 0;
        return AudioClip.Create("stream", 10000, 1, Rate, stream: true, data =>
        {
            for (int i = 0; i < data.Length; i++)
                data[i] = 0.5f + next++ / 100000f;
        });
    }

    // A stream is read forwards only: backwards it stands, as any clip does at a pitch of 0.
    [Theory]
    [InlineData(true, -1f)]
    [InlineData(false, 0f)]
    public void A_voice_that_stands_still_is_silent_and_goes_on_from_where_it_stood(bool streamed, float pitch)
    {
        // Both clips begin at 0.5 instead of 0, so a voice that sounded while it should stand
        // still would show in the peak.
        int source = SourceOn(streamed ? Stream() : FromSamples(Enumerable.Repeat(0.5f, 1000).ToArray(), 1, Rate));
        Part14.AudioSource_SetPitch(source, pitch);
        Part14.AudioSource_Play(source);
        float[] mixed = Pull(500);
        Assert.Equal(0f, Peak(mixed, 0));
        Assert.Equal((1, 0), (Part14.AudioSource_GetIsPlaying(source), Part14.AudioSource_GetSamplePosition(source)));

        Part14.AudioSource_SetPitch(source, 1f);
        mixed = Pull(100);
        // A stream that had run on silently for the 500 frames would read 0.505 here and not 0.5.
        Assert.Equal(0.5f, mixed[0], 5);
        Assert.Equal(100, Part14.AudioSource_GetSamplePosition(source));
    }

    /// <summary>
    /// The set position serves one play: the first starts at sample 500 and stands at 510 after ten
    /// frames, the second starts at 0 although the source was still playing. A stop also drops a
    /// position set before it.
    /// </summary>
    [Fact]
    public void A_position_set_while_stopped_is_where_the_next_play_starts()
    {
        int source = SourceOn(Ramp(1000));
        Part14.AudioSource_SetTime(source, 500f / Rate);
        Part14.AudioSource_Play(source);
        Assert.Equal(0.5f, Pull(10)[0], 5);
        Assert.Equal(510, Part14.AudioSource_GetSamplePosition(source));

        // Once played from there, or stopped after it was set, a play starts from the start again.
        Part14.AudioSource_Play(source);
        Assert.Equal(0f, Pull(10)[0]);
        Part14.AudioSource_Stop(source);
        Part14.AudioSource_SetSamplePosition(source, 300);
        Part14.AudioSource_Stop(source);
        Part14.AudioSource_Play(source);
        Assert.Equal(0f, Pull(10)[0]);
    }

    [Fact]
    public void A_velocity_update_mode_or_spectrum_window_that_is_no_mode_is_refused()
    {
        int source = SourceOn(Ramp(1000));
        int listener = Store(new SceneObject("ears").AddComponent<AudioListener>());
        // Set to `Dynamic` first, so the check at the end can tell a kept mode from one that a
        // refused call changed. The listener is left untouched and must still read `Auto`.
        Part14.AudioSource_SetVelocityUpdateMode(source, (int)AudioVelocityUpdateMode.Dynamic);
        var bins = Store(new float[64]);
        foreach (Action refused in new Action[]
        {
            () => Part14.AudioSource_SetVelocityUpdateMode(source, 7),
            () => Part14.AudioListener_SetVelocityUpdateMode(listener, -1),
            () => Part14.AudioSource_CopySpectrum(source, bins, 0, 6),
            () => Part14.AudioListener_CopySpectrum(bins, 0, 99),
        })
            Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(refused));
        Assert.Equal((int)AudioVelocityUpdateMode.Dynamic, Part14.AudioSource_GetVelocityUpdateMode(source));
        Assert.Equal((int)AudioVelocityUpdateMode.Auto, Part14.AudioListener_GetVelocityUpdateMode(listener));
    }
}
