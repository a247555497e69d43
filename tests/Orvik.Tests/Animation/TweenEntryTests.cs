using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Animation;

public unsafe class TweenEntryTests
{
    public TweenEntryTests() => NativeSide.OpenBridge();

    static nint P(int slot) => NativeSide.Slot(10, slot);

    static int Float(float start, float end, float duration, int func) => ((delegate* unmanaged[Cdecl]<float, float, float, int, int>)P(914))(start, end, duration, func);
    static void Update(int slot, int tween, float step) => ((delegate* unmanaged[Cdecl]<int, float, void>)P(slot))(tween, step);
    static float Read(int slot, int tween) => ((delegate* unmanaged[Cdecl]<int, float>)P(slot))(tween);

    [Fact]
    public void A_float_tween_runs_to_its_duration_and_then_stays()
    {
        int tween = Float(0f, 10f, 2f, 0);
        Assert.Equal(0f, Read(916, tween));
        Update(920, tween, 1f);
        Assert.Equal(1f, Read(915, tween));
        Assert.Equal(5f, Read(916, tween));
        Update(920, tween, 5f);
        Assert.Equal(2f, Read(915, tween));
        Assert.Equal(10f, Read(916, tween));
        Update(920, tween, -1f);
        Assert.Equal(2f, Read(915, tween));
        Assert.Equal(10f, Read(916, tween));
        Assert.Equal((2f, 0f, 10f), (Read(917, tween), Read(918, tween), Read(919, tween)));
    }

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
        Update(920, tween, 1f);
        Assert.Equal(atAQuarter, Read(916, tween), 5);
    }

    [Fact]
    public void Vector_tweens_ease_each_component()
    {
        int start = Part0.Vector3_New(0f, 10f, -4f);
        int end = Part0.Vector3_New(2f, 20f, 4f);
        int tween = ((delegate* unmanaged[Cdecl]<int, int, float, int, int>)P(928))(start, end, 1f, 0);
        Update(934, tween, 0.5f);
        Assert.Equal(new Vector3(1f, 15f, 0f), Bindings.StructStore<Vector3>.Get(((delegate* unmanaged[Cdecl]<int, int>)P(930))(tween)));

        int from = Part0.Vector2_New(0f, 0f);
        int to = Part0.Vector2_New(4f, -8f);
        int flat = ((delegate* unmanaged[Cdecl]<int, int, float, int, int>)P(921))(from, to, 2f, 1);
        Update(927, flat, 1f);
        Assert.Equal(new Vector2(1f, -2f), Bindings.StructStore<Vector2>.Get(((delegate* unmanaged[Cdecl]<int, int>)P(923))(flat)));
        Assert.Equal(new Vector2(4f, -8f), Bindings.StructStore<Vector2>.Get(((delegate* unmanaged[Cdecl]<int, int>)P(926))(flat)));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_duration_not_above_zero_fails(float duration)
    {
        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Float(0f, 1f, duration, 0)));
        Assert.Contains("G7140", failure.Message);
        Assert.EndsWith("failed: duration must be greater than 0", failure.Message);
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Update(920, Float(0f, 1f, 1f, 0), float.NaN)));
    }
}
