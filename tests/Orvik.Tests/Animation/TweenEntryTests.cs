/*
 * Drives float and vector tweens through the entries of `Part10` and checks the numbers they
 * report. A test makes a tween from start, end, duration and an easing number, gets an int handle
 * back, moves it on with an update call and reads time or value through that handle. Vectors
 * travel as handles too, so their results are looked up in `Bindings.StructStore`. The constructor
 * must open the bridge before an entry is called.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Animation;

public unsafe class TweenEntryTests
{
    public TweenEntryTests() => NativeSide.OpenBridge();


    static int Float(float start, float end, float duration, int func) => Part10.Tween_NewFloat(start, end, duration, func);

    /// <summary>
    /// The time stops at the duration: 1 + 5 seconds on a 2 second tween reads 2, and the value
    /// stays at 10. A step of -1 after that does not rewind it.
    /// </summary>
    [Fact]
    public void A_float_tween_runs_to_its_duration_and_then_stays()
    {
        int tween = Float(0f, 10f, 2f, 0);
        Assert.Equal(0f, Part10.Tween_GetFloatValue(tween));
        Part10.Tween_UpdateFloat(tween, 1f);
        Assert.Equal(1f, Part10.Tween_GetFloatTime(tween));
        Assert.Equal(5f, Part10.Tween_GetFloatValue(tween));
        Part10.Tween_UpdateFloat(tween, 5f);
        Assert.Equal(2f, Part10.Tween_GetFloatTime(tween));
        Assert.Equal(10f, Part10.Tween_GetFloatValue(tween));
        Part10.Tween_UpdateFloat(tween, -1f);
        Assert.Equal(2f, Part10.Tween_GetFloatTime(tween));
        Assert.Equal(10f, Part10.Tween_GetFloatValue(tween));
        Assert.Equal((2f, 0f, 10f), (Part10.Tween_GetFloatDuration(tween), Part10.Tween_GetFloatStart(tween), Part10.Tween_GetFloatEnd(tween)));
    }

    /// <summary>
    /// One second of four is a progress p of 0.25, which makes the rows easy to check: function 1
    /// gives p * p = 0.0625, function 2 gives 1 - 0.75 * 0.75 = 0.4375. The numbers 16 and -1 give
    /// the same 0.25 as function 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0.25f)]
    [InlineData(1, 0.0625f)]
    [InlineData(2, 0.4375f)]
    [InlineData(3, 0.125f)]
    [InlineData(6, 0.0625f)]
    [InlineData(8, 0.68359375f)]
    [InlineData(10, 0.0009765625f)]
    [InlineData(12, 0.015625f)]
    [InlineData(13, 0.07612047f)]
    [InlineData(14, 0.38268343f)]
    [InlineData(15, 0.14644661f)]
    [InlineData(16, 0.25f)]
    [InlineData(-1, 0.25f)]
    public void Each_easing_shapes_the_progress(int func, float atAQuarter)
    {
        int tween = Float(0f, 1f, 4f, func);
        Part10.Tween_UpdateFloat(tween, 1f);
        Assert.Equal(atAQuarter, Part10.Tween_GetFloatValue(tween), 5);
    }

    [Fact]
    public void Vector_tweens_ease_each_component()
    {
        int start = Part0.Vector3_New(0f, 10f, -4f);
        int end = Part0.Vector3_New(2f, 20f, 4f);
        int tween = Part10.Tween_NewVector3(start, end, 1f, 0);
        Part10.Tween_UpdateVector3(tween, 0.5f);
        Assert.Equal(new Vector3(1f, 15f, 0f), Bindings.StructStore<Vector3>.Get(Part10.Tween_GetVector3Value(tween)));

        int from = Part0.Vector2_New(0f, 0f);
        int to = Part0.Vector2_New(4f, -8f);
        // Function 1 squares the progress: half of the duration gives 0.25, so (4, -8) reads (1,
        // -2).
        int flat = Part10.Tween_NewVector2(from, to, 2f, 1);
        Part10.Tween_UpdateVector2(flat, 1f);
        Assert.Equal(new Vector2(1f, -2f), Bindings.StructStore<Vector2>.Get(Part10.Tween_GetVector2Value(flat)));
        Assert.Equal(new Vector2(4f, -8f), Bindings.StructStore<Vector2>.Get(Part10.Tween_GetVector2End(flat)));
    }

    /// <summary>
    /// NaN is in the rows because it compares false with everything: a check written as `duration
    /// &lt;= 0` would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_duration_not_above_zero_fails(float duration)
    {
        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Float(0f, 1f, duration, 0)));
        Assert.Contains("G7140", failure.Message);
        Assert.EndsWith("failed: duration must be greater than 0", failure.Message);
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part10.Tween_UpdateFloat(Float(0f, 1f, 1f, 0), float.NaN)));
    }
}
