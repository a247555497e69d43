/*
 * Checks that custom curves on an audio source shape what is heard. Curves are made by an entry of
 * `Part10`, set on and read from a source through `Part14`, all by int handle. `Spatial` places a
 * listener and a source at a chosen distance, and the peak of a sine with amplitude 1 then reads
 * directly as the gain. The engine must be started before the bridge is opened, which the
 * constructor does for every test.
 */
using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using static Orvik.Tests.Audio.AudioTestScene;

namespace Orvik.Tests.Audio;

/// <summary>An audio source's custom distance curves, made and handed over through the block.</summary>
public sealed unsafe class CustomCurveTests : IDisposable
{
    public CustomCurveTests()
    {
        Start();
        NativeSide.OpenBridge();
    }

    public void Dispose() => Orvik.Tests.Audio.AudioTestScene.Stop();

    static void SetCurve(int source, AudioSourceCurveKind kind, int curve) =>
        Part14.AudioSource_SetCustomCurve(source, (int)kind, curve);

    static int GetCurve(int source, AudioSourceCurveKind kind) =>
        Part14.AudioSource_GetCustomCurve(source, (int)kind);

    // A straight curve from (0, v0) to (1, v1), through the curve entries.
    static int Line(float v0, float v1) => Part10.AnimationCurve_Linear(0f, v0, 1f, v1);

    /// <summary>
    /// The source lies on the z axis, and with a maximum distance of 100 its distance reads as a
    /// percentage along the curve.
    /// </summary>
    static AudioSource Spatial(float distance)
    {
        new SceneObject("ears").AddComponent<AudioListener>();
        var source = Source(Sine(1000, Rate));
        source.MaxDistance = 100f;
        source.SpatialBlend = 1f;
        source.Transform.Position = new Vector3(0, 0, distance);
        return source;
    }

    [Fact]
    public void The_custom_roll_off_follows_its_curve_over_the_distance_over_the_max_distance()
    {
        var source = Spatial(25f);
        source.RolloffMode = AudioRolloffMode.Custom;
        int handle = Bindings.ObjectStore.Store(source);
        // Without a curve the custom mode fades linearly: (100 - 25) / (100 - 1).
        source.Play();
        Assert.Equal(75f / 99f, Peak(Pull(4800), 0), 3);

        int curve = Line(0.2f, 1f);
        // The curve is set while the source plays, and the next pull already follows it: 0.2 + 0.8
        // * 0.25 = 0.4. Handle 0 takes the curve away again, and the getter then answers 0.
        SetCurve(handle, AudioSourceCurveKind.CustomRolloff, curve);
        Assert.Equal(curve, GetCurve(handle, AudioSourceCurveKind.CustomRolloff));
        // At a quarter of the max distance the rising line gives 0.4.
        Assert.Equal(0.4f, Peak(Pull(4800), 0), 3);
        SetCurve(handle, AudioSourceCurveKind.CustomRolloff, 0);
        Assert.Equal(0, GetCurve(handle, AudioSourceCurveKind.CustomRolloff));
    }

    [Fact]
    public void The_spatial_blend_curve_replaces_the_setting()
    {
        var source = Spatial(50f);
        source.RolloffMode = AudioRolloffMode.Linear;
        // With a minimum of 0 the linear fade at 50 is exactly (100 - 50) / 100 = 0.5.
        source.MinDistance = 0f;
        source.MaxDistance = 100f;
        int handle = Bindings.ObjectStore.Store(source);
        // Half flat (gain 1), half in space (gain 0.5) at half the max distance.
        SetCurve(handle, AudioSourceCurveKind.SpatialBlend, Line(1f, 0f));
        source.Play();
        Assert.Equal(0.75f, Peak(Pull(4800), 0), 3);
    }

    /// <summary>
    /// Three refusals: a string handle in place of a curve, and the kinds 7 and -1, which name no
    /// curve, one in the setter and one in the getter.
    /// </summary>
    [Fact]
    public void Curves_of_other_kinds_and_unknown_curve_kinds_fail()
    {
        int handle = Bindings.ObjectStore.Store(Source(null));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => SetCurve(handle, AudioSourceCurveKind.Spread, NativeSide.StringNew("curve"))));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => SetCurve(handle, (AudioSourceCurveKind)7, Line(0f, 1f))));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => GetCurve(handle, (AudioSourceCurveKind)(-1))));
    }
}
