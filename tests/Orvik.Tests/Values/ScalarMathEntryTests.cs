/*
 * Checks scalar math functions that sit in numbered slots of table 0, reached either through raw
 * cdecl pointers from P or through the Part0 wrappers. The constructor opens the bridge before a
 * test body runs, and small typed helpers turn a slot number into a call. Arrays and boxed records
 * travel as integer handles. The expected values pin edge behaviour such as NaN, infinities,
 * reversed bounds and 32-bit wrap.
 */
using System;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using static Orvik.Tests.Values.Native;

namespace Orvik.Tests.Values;

public unsafe class ScalarMathEntryTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so OpenBridge has to tolerate repeated
    /// calls.
    /// </summary>
    public ScalarMathEntryTests() => NativeSide.OpenBridge();

    /// <summary>
    /// The cast alone fixes how arguments and result are passed, and nothing checks it against the
    /// slot, so the helper must match the function's real signature.
    /// </summary>
    static float F1(int slot, float a) => ((delegate* unmanaged[Cdecl]<float, float>)P(0, slot))(a);
    static float F2(int slot, float a, float b) => ((delegate* unmanaged[Cdecl]<float, float, float>)P(0, slot))(a, b);
    static float F3(int slot, float a, float b, float c) => ((delegate* unmanaged[Cdecl]<float, float, float, float>)P(0, slot))(a, b, c);
    static int I1(int slot, int a) => ((delegate* unmanaged[Cdecl]<int, int>)P(0, slot))(a);
    static int FI(int slot, float a) => ((delegate* unmanaged[Cdecl]<float, int>)P(0, slot))(a);

    /// <summary>
    /// In the last row, adding 0.5 in single precision gives exactly 1; slot 1974 must answer 1
    /// there and slot 1977 must answer 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 0)]
    [InlineData(1.5f, 2f, 2)]
    [InlineData(2.5f, 2f, 2)]
    [InlineData(3.5f, 4f, 4)]
    [InlineData(-1.5f, -2f, -2)]
    [InlineData(-2.5f, -2f, -2)]
    [InlineData(2.4f, 2f, 2)]
    [InlineData(-2.6f, -3f, -3)]
    [InlineData(0.49999997f, 1f, 0)]
    public void Rounding_sends_halves_to_the_even_neighbour(float f, float rounded, int roundedInt)
    {
        Assert.Equal(rounded, F1(1974, f));
        Assert.Equal(roundedInt, FI(1977, f));
    }

    [Fact]
    public void Rounding_minus_a_half_gives_negative_zero()
    {
        // 0f and -0f compare equal, so only this sign test tells them apart.
        Assert.True(float.IsNegative(F1(1974, -0.5f)));
        Assert.Equal(0f, F1(1974, -0.5f));
    }

    /// <summary>
    /// Slot 1975 separates two overflows: infinity gives int.MinValue, while the finite 3e9, above
    /// 2147483647, gives int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(1975, float.PositiveInfinity, int.MinValue)]
    [InlineData(1977, float.PositiveInfinity, int.MinValue)]
    [InlineData(1975, 3e9f, int.MaxValue)]
    [InlineData(1976, -3e9f, int.MinValue)]
    [InlineData(1976, float.NaN, 0)]
    [InlineData(1976, float.NegativeInfinity, int.MinValue)]
    public void Whole_number_conversions_follow_the_processor(int slot, float f, int expected) => Assert.Equal(expected, FI(slot, f));

    [Fact]
    public void Integer_absolute_value_wraps_and_sign_takes_minus_zero_as_positive()
    {
        Assert.Equal(int.MinValue, I1(1958, int.MinValue));
        Assert.Equal(1f, F1(1978, -0f));
        Assert.Equal(-1f, F1(1978, float.NaN));
    }

    [Fact]
    public void Array_minimum_keeps_a_leading_not_a_number_and_an_empty_array_gives_zero()
    {
        // Ordered comparisons with NaN are false, so a leading NaN is not displaced and a later
        // one does not displace the 1.
        Assert.True(float.IsNaN(Part0.ScalarMath_MinOf(NativeScript.Bindings.ObjectStore.Store(new[] { float.NaN, 1f }))));
        Assert.Equal(1f, Part0.ScalarMath_MinOf(NativeScript.Bindings.ObjectStore.Store(new[] { 1f, float.NaN })));
        Assert.Equal(0f, Part0.ScalarMath_MinOf(NativeScript.Bindings.ObjectStore.Store(Array.Empty<float>())));
        // The runtime lets a uint[] held as object be cast to int[], so a plain cast would accept
        // this array; the call must fail instead.
        int unsigned = NativeScript.Bindings.ObjectStore.Store(new uint[] { 1, 2 });
        Fails(() => Part0.ScalarMath_MinIntOf(unsigned));
        Fails(() => Part0.ScalarMath_MinIntOf(0));
    }

    /// <summary>
    /// Angles take the short way round without wrapping the result: 350 to 10 is +20, so halfway is
    /// 360. In slot 1986 a step of 20 covers the -10 difference to 350 and returns the target as
    /// given, while a step of 5 stops at -5.
    /// </summary>
    [Theory]
    [InlineData(1979, 5f, 10f, 0f, 10f)]
    [InlineData(1979, 15f, 10f, 0f, 0f)]
    [InlineData(1982, 0f, 10f, 2f, 10f)]
    [InlineData(1984, 350f, 10f, 0.5f, 360f)]
    [InlineData(1984, 10f, 350f, 0.5f, 0f)]
    [InlineData(1984, 0f, 270f, 0.5f, -45f)]
    [InlineData(1985, 0f, 10f, 3f, 3f)]
    [InlineData(1985, 0f, 10f, -3f, -3f)]
    [InlineData(1986, 0f, 350f, 20f, 350f)]
    [InlineData(1986, 0f, 350f, 5f, -5f)]
    [InlineData(1986, 10f, 380f, 5f, 15f)]
    [InlineData(1987, 0f, 10f, 0.25f, 1.5625f)]
    [InlineData(1987, 0f, 10f, 2f, 10f)]
    [InlineData(1988, -0.5f, 1f, 2f, -0.25f)]
    [InlineData(1988, 3f, 1f, 2f, 3f)]
    [InlineData(1992, 10f, 0f, 2.5f, 0.75f)]
    [InlineData(1992, 0f, 10f, -5f, 0f)]
    [InlineData(1992, 2f, 2f, 5f, 0f)]
    public void Three_argument_functions(int slot, float a, float b, float c, float expected) => Assert.Equal(expected, F3(slot, a, b, c));

    /// <summary>
    /// Slot 1990 wraps into the range from 0 up to but excluding the length: -1 over 3 gives 2, and
    /// 3 gives 0. Slot 1993 keeps a half turn positive, so -180 reads as 180.
    /// </summary>
    [Theory]
    [InlineData(1990, -1f, 3f, 2f)]
    [InlineData(1990, 7f, 3f, 1f)]
    [InlineData(1990, 3f, 3f, 0f)]
    [InlineData(1991, 3f, 2f, 1f)]
    [InlineData(1991, 5f, 2f, 1f)]
    [InlineData(1991, 4f, 2f, 0f)]
    [InlineData(1993, 0f, 270f, -90f)]
    [InlineData(1993, 10f, -10f, -20f)]
    [InlineData(1993, 0f, -180f, 180f)]
    [InlineData(1993, 0f, 540f, 180f)]
    [InlineData(1969, 8f, 2f, 3f)]
    [InlineData(1969, 0f, 2f, float.NegativeInfinity)]
    [InlineData(1969, 1f, 1f, float.NaN)]
    [InlineData(1969, 2f, 0f, float.NaN)]
    [InlineData(1959, float.NaN, 1f, 1f)]
    public void Two_argument_functions(int slot, float a, float b, float expected) => Assert.Equal(expected, F2(slot, a, b));

    [Fact]
    public void The_logarithm_of_one_to_base_zero_is_negative_zero()
    {
        // The quotient of logarithms is 0 divided by negative infinity, which is -0.
        Assert.True(float.IsNegative(F2(1969, 1f, 0f)));
    }

    [Theory]
    [InlineData(1f, 1.0000001f, 1)]
    [InlineData(1f, 1.000002f, 0)]
    [InlineData(0f, 0f, 1)]
    [InlineData(1000000f, 1000000.9f, 1)]
    [InlineData(float.NaN, 1f, 0)]
    public void Approximate_equality_is_relative(float a, float b, int expected) =>
        Assert.Equal(expected, Part0.ScalarMath_Approximately(a, b));

    /// <summary>
    /// Ties go up: 6 lies 2 from both 4 and 8 and gives 8. For 1073741825 the next power,
    /// 2147483648, wraps to int.MinValue, and half of that is the closest value expected.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1)]
    [InlineData(1, 1, 1, 1)]
    [InlineData(3, 4, 4, 0)]
    [InlineData(5, 8, 4, 0)]
    [InlineData(6, 8, 8, 0)]
    [InlineData(12, 16, 16, 0)]
    [InlineData(1025, 2048, 1024, 0)]
    [InlineData(1073741825, int.MinValue, -1073741824, 0)]
    [InlineData(-5, 0, 0, 0)]
    [InlineData(int.MinValue, int.MinValue, 0, 1)]
    public void Powers_of_two_wrap_in_32_bits(int value, int next, int closest, int isPower)
    {
        Assert.Equal(next, I1(1994, value));
        if (value >= 0)
            Assert.Equal(closest, I1(1995, value));
        Assert.Equal(isPower, I1(1996, value));
    }

    [Fact]
    public void Half_floats_round_to_even_and_come_back()
    {
        Assert.Equal((ushort)0x3C00, Part0.ScalarMath_FloatToHalf(1f));
        // Between 0.25 and 0.5 halves are 1/4096 apart, so a third becomes 1365/4096.
        Assert.Equal(0.333251953f, Part0.ScalarMath_HalfToFloat(Part0.ScalarMath_FloatToHalf(1f / 3f)));
        Assert.Equal(float.PositiveInfinity, Part0.ScalarMath_HalfToFloat(Part0.ScalarMath_FloatToHalf(1e6f)));
    }

    [Fact]
    public void Gradient_noise_is_smooth_repeatable_and_within_0_to_1()
    {
        float a = F2(1947, 3.3f, 7.1f);
        Assert.Equal(a, F2(1947, 3.3f, 7.1f));
        Assert.InRange(Math.Abs(a - F2(1947, 3.301f, 7.1f)), 0f, 0.01f);
        for (float x = -5f; x < 5f; x += 0.37f)
            Assert.InRange(F2(1947, x, x * 1.7f), 0f, 1f);
        Assert.NotEqual(F1(1948, 0.3f), F1(1948, 0.7f));
    }

    [Fact]
    public void The_scalar_math_record_keeps_its_byte_through_a_box()
    {
        byte record = 0xA5;
        // The lambda below does not capture record, so its address can be taken without a fixed
        // statement.
        int boxed = ((delegate* unmanaged[Cdecl]<byte*, int>)P(0, 1997))(&record);
        Assert.Equal(0xA5, Part0.ScalarMath_Unbox(boxed));
        Assert.NotEqual(boxed, ((delegate* unmanaged[Cdecl]<byte*, int>)P(0, 1997))(&record));
        Fails(() => ((delegate* unmanaged[Cdecl]<byte*, int>)P(0, 1997))(null));
    }

    [Fact]
    public void The_epsilon_is_the_smallest_float_the_processor_keeps() => Assert.Equal(float.Epsilon, Part0.ScalarMath_Epsilon());
}
