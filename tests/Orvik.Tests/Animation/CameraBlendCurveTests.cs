/*
 * Checks the weight curves of a camera blend through its handles: the one in effect and the custom
 * one. A blend is made from a style and a time, its curve handle is read, and that curve is
 * evaluated through the slots for animation curves. Without a custom curve the custom style falls
 * back to easing; once one is set, the same handle comes back from both reads.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Animation;

/// <summary>The curves of a camera-rig blend definition, read and written through the block.</summary>
public unsafe class CameraBlendCurveTests
{
    public CameraBlendCurveTests() => NativeSide.OpenBridge();

    static int New(CameraBlendStyle style, float time) => Part5.CameraBlend_New((int)style, time);
    static int BlendCurve(int blend) => Part5.CameraBlend_GetBlendCurve(blend);
    static int CustomCurve(int blend) => Part5.CameraBlend_GetCustomCurve(blend);
    static void SetCustomCurve(int blend, int curve) => Part5.CameraBlend_SetCustomCurve(blend, curve);
    static float Evaluate(int curve, float time) => Part10.AnimationCurve_Evaluate(curve, time);

    /// <summary>
    /// The values at t = 0.2 follow simple powers: 0.2² = 0.04 and 0.2³ = 0.008 going in, 1 - 0.8²
    /// = 0.36 and 1 - 0.8³ = 0.488 coming out, and 3t² - 2t³ = 0.104 for both ends.
    /// </summary>
    [Theory]
    [InlineData(CameraBlendStyle.Cut, 1f)]
    [InlineData(CameraBlendStyle.EaseInOut, 0.104f)]
    [InlineData(CameraBlendStyle.EaseIn, 0.04f)]
    [InlineData(CameraBlendStyle.EaseOut, 0.36f)]
    [InlineData(CameraBlendStyle.HardIn, 0.008f)]
    [InlineData(CameraBlendStyle.HardOut, 0.488f)]
    [InlineData(CameraBlendStyle.Linear, 0.2f)]
    public void Each_style_gives_its_weight_curve(CameraBlendStyle style, float atOneFifth)
    {
        int curve = BlendCurve(New(style, 2f));
        Assert.Equal(atOneFifth, Evaluate(curve, 0.2f), 4);
        // The blend time is 2 and yet the curve is complete at 1, so curves run over normalised
        // time.
        Assert.Equal(1f, Evaluate(curve, 1f), 5);
    }

    [Fact]
    public void The_custom_style_follows_the_record_s_own_curve_and_writes_keep_other_kinds_out()
    {
        int blend = New(CameraBlendStyle.Custom, 1f);
        Assert.Equal(0, CustomCurve(blend));
        // Without a curve of its own the custom style eases in and out, and the record stays without one.
        Assert.Equal(0.5f, Evaluate(BlendCurve(blend), 0.5f), 4);
        Assert.Equal(0, CustomCurve(blend));

        int curve = Part10.AnimationCurve_Constant(0f, 1f, 0.25f);
        SetCustomCurve(blend, curve);
        Assert.Equal(curve, CustomCurve(blend));
        Assert.Equal(curve, BlendCurve(blend));

        // A string handle is refused and the earlier curve stays; handle 0 is accepted and clears
        // it.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => SetCustomCurve(blend, NativeSide.StringNew("curve"))));
        Assert.Equal(curve, CustomCurve(blend));
        SetCustomCurve(blend, 0);
        Assert.Equal(0, CustomCurve(blend));
    }
}
