/*
 * Checks the vector entries that native code reaches through integer handles, with a few matrix,
 * colour, integer and quaternion entries beside them. A test stores its inputs with helpers such
 * as Vector2 or Vector3, passes the handles they return to an entry of Part0, Part1 or Part2, and
 * reads the outcome back with Record, Text or Object. Besides the arithmetic, the tests pin down
 * handles: which entries write back under the handle they were given and which answer with a new
 * one. Calls that must fail run inside Fails, which returns the failure for its message to be
 * checked.
 */
using System;
using System.Globalization;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using static Orvik.Tests.Values.Native;

namespace Orvik.Tests.Values;

public unsafe class VectorEntryTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the bridge is opened before any entry is
    /// called, whichever test runs first.
    /// </summary>
    public VectorEntryTests() => NativeSide.OpenBridge();

    /// <summary>
    /// The threshold itself still counts as too short: a length of 1e-5 gives zero, while (3, 4)
    /// has length 5 and gives (0.6, 0.8). A NaN component makes the length NaN, which is not
    /// greater than the threshold, so that vector becomes zero too.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(5e-6f, 0f, 0f, 0f)]
    [InlineData(1e-5f, 0f, 0f, 0f)]
    [InlineData(3f, 4f, 0.6f, 0.8f)]
    [InlineData(float.NaN, 1f, 0f, 0f)]
    public void A_vector_no_longer_than_the_threshold_normalises_to_zero(float x, float y, float nx, float ny)
    {
        int v = Vector2(x, y);
        int n = Part0.Vector2_Normalized(v);

        Assert.Equal(V2(nx, ny), Record<KilnEngine.Vector2>(n));
        // The two forms differ in where the result goes: Normalized answers with a new handle and
        // leaves v as it was, so v can still serve as input for Normalize, which overwrites the
        // record under v.
        Assert.NotEqual(v, n);
        Part0.Vector2_Normalize(v);
        Assert.Equal(V2(nx, ny), Record<KilnEngine.Vector2>(v));
    }

    /// <summary>
    /// A null or empty format means two decimals. 0.125 lies exactly between 0.12 and 0.13 and goes
    /// to 0.13, its negative to -0.13. 1234567.8 is first cut to seven digits, 1234568, and only
    /// then given its decimal, hence "1234568.0". -0.004 rounds to nothing and loses its minus
    /// sign.
    /// </summary>
    [Theory]
    [InlineData(1f, -0.5f, null, "(1.00, -0.50)")]
    [InlineData(0.125f, -0.125f, null, "(0.13, -0.13)")]
    [InlineData(2.5f, 1234567.8f, "F1", "(2.5, 1234568.0)")]
    [InlineData(0.001f, -0.004f, "", "(0.00, 0.00)")]
    [InlineData(1.5f, 2f, "F0", "(2, 2)")]
    public void The_text_rounds_halves_away_from_zero_after_seven_digits(float x, float y, string? format, string expected)
    {
        int v = Vector2(x, y);
        // Handle 0 stands for a null string, so the null rows test an absent format and the "" row
        // a present but empty one.
        int f = format is null ? 0 : NativeSide.StringNew(format);
        // German writes a decimal comma; the expected texts have points, so the entry must not
        // take its number format from the current culture.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            int text = Part0.Vector2_TextWithFormat(v, f);
            Assert.Equal(expected, Text(text));
            // Asking again for an equal text must give the same handle, not merely a handle to an
            // equal string.
            Assert.Equal(text, Part0.Vector2_TextWithFormat(v, f));
        }
        finally
        {
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        }
    }

    /// <summary>
    /// The limit belongs to the number after the format letter, and 999 is the last one allowed. At
    /// that limit each number of the 2D text has 1 digit, a point and 999 decimals, 1001
    /// characters; two of them with the brackets and the ", " make 2006, and half of that is the
    /// 1003 checked at the end.
    /// </summary>
    [Fact]
    public void A_number_format_asking_for_more_digits_than_any_number_has_fails_every_record_text()
    {
        // "F999999999" would make a text of a billion characters per number; a thousand digits is already past any use.
        var texts = new (string What, Func<int, int> Text)[]
        {
            ("2D vector", f => Part0.Vector2_TextWithFormat(Vector2(1, 2), f)),
            ("3D vector", f => Part0.Vector3_TextWithFormat(Vector3(1, 2, 3), f)),
            ("matrix", f => Part0.Matrix4_TextWithFormat(Part0.Matrix4_Identity(), f)),
            ("colour bytes", f => Part0.ColorBytes_TextWithFormat(Part0.ColorBytes_New(1, 2, 3, 4), f)),
            ("native integer", f => Part0.NativeInt_TextWithFormat(Part0.NativeInt_FromInt32(7), f)),
            ("integer vector", f => Part2.IntVector2_TextWithFormat(Part2.IntVector2_New(1, 2), f)),
        };
        foreach (var (what, text) in texts)
        {
            // "F1000" is the first precision past the limit. "F0001000" shows that the value
            // counts and not the way it is written: leading zeros do not hide the 1000.
            foreach (string format in new[] { "F1000", "E5000", "N5000", "D5000", "X5000", "F0001000" })
            {
                int f = NativeSide.StringNew(format);
                var failure = Fails(() => text(f));
                Assert.True(failure.Message.Contains("more than 999 digits"), $"{what}, {format}: {failure.Message}");
            }
        }
        // Up to the limit, and custom formats of any length, format as before.
        Assert.Equal(1003, Text(Part0.Vector2_TextWithFormat(Vector2(1, 0), NativeSide.StringNew("F999"))).Length / 2);
        // "0000" is a custom format, where each zero asks for at least one digit, so 7 is padded
        // to 0007; no precision is read from it.
        Assert.Equal("(0007, 0002)", Text(Part2.IntVector2_TextWithFormat(Part2.IntVector2_New(7, 2), NativeSide.StringNew("0000"))));
    }

    [Fact]
    public void A_format_that_is_no_text_fails_and_names_the_entry()
    {
        int v = Vector3(1, 2, 3);
        // A box gets an object handle, the same kind a string has, so the lookup finds an object
        // and the entry must reject it by its type.
        int notText = Part0.BoxVector3(v);

        var failure = Fails(() => Part0.Vector3_TextWithFormat(v, notText));
        // The message starts with the entry's number and slot, here 1666 and 1665, so this text
        // has to change if the entry ever moves to another slot.
        Assert.StartsWith("Entry G1666 (part 0, slot 1665) failed: handle " + notText + " holds a Vector3, not a String", failure.Message);
    }

    [Fact]
    public void Smooth_damping_writes_a_new_velocity_handle_and_keeps_the_old_one()
    {
        int current = Vector2(0, 0), target = Vector2(10, 0), velocity = Vector2(0, 0);
        // The entry writes through this cell. A separate variable keeps the old handle in
        // velocity, so that the two can be compared afterwards.
        int cell = velocity;

        int moved = Part0.Vector2_SmoothDampOver(current, target, &cell, 0.5f, 100f, 0.1f);

        Assert.NotEqual(velocity, cell);
        // The entry does not release the handle it replaces: the old velocity stays in use, and
        // whoever holds it still owns it.
        Assert.True(Bindings.StructStore<KilnEngine.Vector2>.IsInUse(velocity));
        Assert.InRange(Record<KilnEngine.Vector2>(moved).x, 0.1f, 10f);
        Assert.True(Record<KilnEngine.Vector2>(cell).x > 0f);
        // Handles are handed out in rising order here, so the larger number is the one stored
        // later.
        Assert.True(moved > cell, "the velocity is stored before the position");
    }

    /// <summary>
    /// The sign comes from the direction of the turn: from (1, 0) to (0, 1) is counter-clockwise
    /// and positive, to (0, -1) negative. Opposite vectors have a cross product of 0, and the sign
    /// is then plus, giving 180. A vector of no length has no direction, and its angle reads 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 90f, 90f)]
    [InlineData(1f, 0f, -1f, 0f, 180f, 180f)]
    [InlineData(1f, 0f, 0f, -1f, 90f, -90f)]
    [InlineData(3f, 1f, 0f, 0f, 0f, 0f)]
    public void Angles_are_in_degrees_and_signed_by_the_turn(float ax, float ay, float bx, float by, float angle, float signed)
    {
        int a = Vector2(ax, ay), b = Vector2(bx, by);
        Assert.Equal(angle, Part0.Vector2_Angle(a, b));
        Assert.Equal(signed, Part0.Vector2_SignedAngle(a, b));
    }

    /// <summary>
    /// A step of 20 over a distance of 10 stops at the target instead of passing it. A step of -3
    /// goes from 0 to -3, away from 10. With start and target equal there is no direction to divide
    /// out, and the result is the target.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 10f, 20f, 10f)]
    [InlineData(0f, 10f, -3f, -3f)]
    [InlineData(4f, 4f, 0f, 4f)]
    public void Move_towards_steps_and_a_negative_step_moves_away(float from, float to, float step, float expected)
    {
        int r = Part0.Vector2_MoveTowards(Vector2(from, 0), Vector2(to, 0), step);
        Assert.Equal(V2(expected, 0), Record<KilnEngine.Vector2>(r));
    }

    /// <summary>
    /// (3, 4) has length 5, so a limit of 2 scales it by 2/5 to (1.2, 1.6), and a limit of 10
    /// leaves it alone. With -2 the factor is -2/5: the length is 2 but the vector points the other
    /// way.
    /// </summary>
    [Theory]
    [InlineData(2f, 1.2f, 1.6f)]
    [InlineData(-2f, -1.2f, -1.6f)]
    [InlineData(10f, 3f, 4f)]
    public void Clamping_the_length_shortens_and_a_negative_length_reverses(float max, float x, float y)
    {
        int r = Part0.Vector2_ClampMagnitude(Vector2(3, 4), max);
        var v = Record<KilnEngine.Vector2>(r);
        Assert.Equal(x, v.x, 5);
        Assert.Equal(y, v.y, 5);
    }

    /// <summary>
    /// From (1, 1) to (3, 5) the difference is (2, 4). Fractions -0.5 and 1.5 are held to 0 and 1
    /// and give the end points; the unclamped form at 2 goes on to (1 + 4, 1 + 8) = (5, 9).
    /// </summary>
    [Fact]
    public void Interpolation_clamps_its_fraction_and_the_unclamped_form_does_not()
    {
        int a = Vector2(1, 1), b = Vector2(3, 5);
        Assert.Equal(V2(1, 1), Record<KilnEngine.Vector2>(Part0.Vector2_Lerp(a, b, -0.5f)));
        Assert.Equal(V2(3, 5), Record<KilnEngine.Vector2>(Part0.Vector2_Lerp(a, b, 1.5f)));
        Assert.Equal(V2(5, 9), Record<KilnEngine.Vector2>(Part0.Vector2_LerpUnclamped(a, b, 2f)));
    }

    [Fact]
    public void A_quotient_by_zero_gives_infinities_and_a_valid_handle()
    {
        // Floating-point division does not throw: 1/0 is positive infinity and 0/0 is NaN. The
        // record is stored like any other, so the caller gets a handle other than 0.
        int r = Part0.Vector2_QuotientByScalar(Vector2(1, 0), 0f);
        Assert.NotEqual(0, r);
        Assert.True(float.IsPositiveInfinity(Record<KilnEngine.Vector2>(r).x));
        Assert.True(float.IsNaN(Record<KilnEngine.Vector2>(r).y));
    }

    [Fact]
    public void Field_writes_store_back_under_the_same_handle_and_constants_are_new_each_time()
    {
        int v = Vector3(1, 2, 3);
        Part0.Vector3_SetY(v, 9f);
        Assert.Equal(V3(1, 9, 3), Record<KilnEngine.Vector3>(v));

        int a = Part0.Vector3_Up(), b = Part0.Vector3_Up();
        Assert.NotEqual(a, b);
        Assert.Equal(Record<KilnEngine.Vector3>(a), Record<KilnEngine.Vector3>(b));
    }

    /// <summary>
    /// For (2, 3, 4) onto (0, 2, 0) the dot product 6 over the squared length 4 gives 1.5, and 1.5
    /// times the direction is (0, 3, 0). A zero direction would divide 0 by 0, so the entry answers
    /// with zero instead of NaN.
    /// </summary>
    [Theory]
    [InlineData(2f, 3f, 4f, 0f, 2f, 0f, 0f, 3f, 0f)]
    [InlineData(2f, 3f, 4f, 0f, 0f, 0f, 0f, 0f, 0f)]
    public void Projection_onto_a_direction_of_no_length_is_zero(float x, float y, float z, float nx, float ny, float nz, float ex, float ey, float ez)
    {
        int r = Part0.Vector3_Project(Vector3(x, y, z), Vector3(nx, ny, nz));
        Assert.Equal(V3(ex, ey, ez), Record<KilnEngine.Vector3>(r));
    }

    /// <summary>
    /// This is the vector less its projection onto the normal: (0, 0, 2) takes away (0, 0, 4) and
    /// leaves (2, 3, 0). With a zero normal there is nothing to take away.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 2f, 2f, 3f, 0f)]
    [InlineData(0f, 0f, 0f, 2f, 3f, 4f)]
    public void Projection_onto_a_plane_of_no_normal_keeps_the_vector(float nx, float ny, float nz, float ex, float ey, float ez)
    {
        int r = Part0.Vector3_ProjectOnPlane(Vector3(2, 3, 4), Vector3(nx, ny, nz));
        Assert.Equal(V3(ex, ey, ez), Record<KilnEngine.Vector3>(r));
    }

    /// <summary>
    /// The cross product of x and y is (0, 0, 1). Its dot product with the axis gives the sign:
    /// plus for z, minus for -z. The x axis gives 0, which counts as plus; the size stays the full
    /// 90 degrees between the two vectors, whatever the axis.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 90f)]
    [InlineData(0f, 0f, -1f, -90f)]
    [InlineData(1f, 0f, 0f, 90f)]
    public void The_signed_angle_about_an_axis_takes_its_sign_from_the_cross_product(float ax, float ay, float az, float expected)
    {
        float angle = Part0.Vector3_SignedAngle(Vector3(1, 0, 0), Vector3(0, 1, 0), Vector3(ax, ay, az));
        Assert.Equal(expected, angle);
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("fa-IR")]
    public void The_serialised_text_uses_the_general_format_and_the_en_US_number_format_in_any_culture(string culture)
    {
        // A library's Init runs in the user's culture: a decimal comma there would make "1,2,5,-3" of three numbers.
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            // 2.5 is there for the decimal point and -3 for the minus sign, since a culture can
            // change either one.
            int v = Vector3(1, 2.5f, -3);
            Assert.Equal("1,2.5,-3", Text(Part0.Vector3_Serialized(v)));
            Assert.Equal("(1.00, 2.50, -3.00)", Text(Part0.Vector3_Text(v)));
        }
        finally
        {
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        }
    }

    [Fact]
    public void Orthonormalising_writes_new_handles_the_normal_first()
    {
        // Each vector loses its parts along those before it and is then brought to length 1. (0,
        // 3, 0) becomes (0, 1, 0); (1, 1, 0) without its y part is (1, 0, 0); (5, 5, 5) without x
        // and y is (0, 0, 5), so (0, 0, 1).
        int normal = Vector3(0, 3, 0), tangent = Vector3(1, 1, 0), binormal = Vector3(5, 5, 5);
        int n = normal, t = tangent, b = binormal;

        Part0.Vector3_OrthoNormalizeThree(&n, &t, &b);

        // Rising handles show the order of storing: normal, tangent, binormal. The cells now hold
        // new handles, and the record under the old normal is unchanged.
        Assert.True(n > normal && t > n && b > t);
        Assert.Equal(V3(0, 1, 0), Record<KilnEngine.Vector3>(n));
        Assert.Equal(V3(1, 0, 0), Record<KilnEngine.Vector3>(t));
        Assert.Equal(V3(0, 0, 1), Record<KilnEngine.Vector3>(b));
        Assert.Equal(V3(0, 3, 0), Record<KilnEngine.Vector3>(normal));
    }

    [Fact]
    public void Spherical_interpolation_turns_along_the_arc_and_changes_the_length_evenly()
    {
        // The vectors are 90 degrees apart with lengths 2 and 4, so halfway is 45 degrees at
        // length 3. A straight-line blend would give (1, 0, 2), which is shorter.
        int r = Part0.Vector3_Slerp(Vector3(2, 0, 0), Vector3(0, 0, 4), 0.5f);
        var v = Record<KilnEngine.Vector3>(r);
        Assert.Equal(3f, v.Magnitude, 4);
        Assert.Equal(45f, KilnEngine.Vector3.Angle(v, V3(1, 0, 0)), 2);
    }

    [Fact]
    public void A_zero_4D_direction_projects_to_components_that_are_not_numbers()
    {
        // The dot product 8 over the squared length 4 is 2, and 2 times the direction gives w = 4.
        // The zero direction below divides 0 by 0 and keeps the NaN, unlike the 3D projection,
        // which answers with zero.
        Assert.Equal(new KilnEngine.Vector4(0, 0, 0, 4), Record<KilnEngine.Vector4>(Part0.Vector4_Project(Vector4(1, 2, 3, 4), Vector4(0, 0, 0, 2))));
        int r = Part0.Vector4_Project(Vector4(1, 2, 3, 4), Vector4(0, 0, 0, 0));
        Assert.NotEqual(0, r);
        Assert.True(float.IsNaN(Record<KilnEngine.Vector4>(r).w));
    }

    [Fact]
    public void Boxing_copies_into_a_new_object_and_unboxing_into_a_new_handle()
    {
        int v = Vector2(7, 8);
        int first = Part0.BoxVector2(v), second = Part0.BoxVector2(v);
        Assert.NotEqual(first, second);
        int back = Part0.UnboxVector2(first);
        Assert.NotEqual(v, back);
        Assert.Equal(V2(7, 8), Record<KilnEngine.Vector2>(back));
        // Unboxing checks the exact type: a boxed Vector2 is not read as a Vector3.
        Fails(() => Part0.UnboxVector3(first));

        // Struct handle 0 names the zero record, and boxes it; a handle outside the store fails.
        Assert.Equal(default(KilnEngine.Vector2), Assert.IsType<KilnEngine.Vector2>(Object(Part0.BoxVector2(0))));
        Fails(() => Part0.BoxVector2(501));
    }

    /// <summary>
    /// Single precision ends near 3.4e38, so 1e20 squared, 1e40, is infinite. In the 1e10 rows the
    /// squares fit, but the product of both squared lengths does not. In the 3D clamp even the
    /// length, about 4.2e38, is too large. The signed angles are the 63.43 degrees of (1, 2) less
    /// the 45 of (1, 1).
    /// </summary>
    [Fact]
    public void Vectors_whose_squares_pass_single_precision_step_clamp_turn_and_project_by_their_true_lengths()
    {
        // Every value is finite; its squares, or the product of two squared lengths, are not.
        var cases = new (string What, Func<float[]> Result, float[] Expected)[]
        {
            ("2D step", () => R2(Part0.Vector2_MoveTowards(Vector2(0, 0), Vector2(1e20f, 0), 1f)), [1, 0]),
            ("2D step longer than the square", () => R2(Part0.Vector2_MoveTowards(Vector2(0, 0), Vector2(1e30f, 0), 1e20f)), [1e20f, 0]),
            ("2D step past the target", () => R2(Part0.Vector2_MoveTowards(Vector2(0, 0), Vector2(1e20f, 0), 2e20f)), [1e20f, 0]),
            ("2D clamp", () => R2(Part0.Vector2_ClampMagnitude(Vector2(0, 1e20f), 5f)), [0, 5]),
            ("2D clamp reversing", () => R2(Part0.Vector2_ClampMagnitude(Vector2(3e38f, 0), -1e38f)), [-1e38f, 0]),
            ("2D angle of one direction", () => [Part0.Vector2_Angle(Vector2(1e10f, 0), Vector2(2e10f, 0))], [0]),
            ("2D angle with zero", () => [Part0.Vector2_Angle(Vector2(0, 0), Vector2(1e20f, 0))], [0]),
            ("2D angle", () => [Part0.Vector2_Angle(Vector2(1e20f, 0), Vector2(-1e20f, 1e20f))], [135]),
            ("2D signed angle", () => [Part0.Vector2_SignedAngle(Vector2(1e20f, 1e20f), Vector2(1e20f, 2e20f))], [18.434948f]),
            ("3D step", () => R3(Part0.Vector3_MoveTowards(Vector3(0, 0, 0), Vector3(0, 0, -1e20f), 1f)), [0, 0, -1]),
            ("3D clamp", () => R3(Part0.Vector3_ClampMagnitude(Vector3(0, 3e38f, 3e38f), 2f)), [0, 1.4142135f, 1.4142135f]),
            ("3D angle of one direction", () => [Part0.Vector3_Angle(Vector3(1e10f, 0, 0), Vector3(1e10f, 0, 0))], [0]),
            ("3D signed angle", () => [Part0.Vector3_SignedAngle(Vector3(1e20f, 1e20f, 0), Vector3(1e20f, 2e20f, 0), Vector3(0, 0, 1))], [18.434948f]),
            ("3D projection", () => R3(Part0.Vector3_Project(Vector3(1, 2, 0), Vector3(1e20f, 0, 0))), [1, 0, 0]),
            ("3D projection of a huge vector", () => R3(Part0.Vector3_Project(Vector3(1e30f, 2, 0), Vector3(1e15f, 0, 0))), [1e30f, 0, 0]),
            ("3D projection onto a plane", () => R3(Part0.Vector3_ProjectOnPlane(Vector3(1, 2, 0), Vector3(1e20f, 0, 0))), [0, 2, 0]),
            ("4D step", () => R4(Part0.Vector4_MoveTowards(Vector4(0, 0, 0, 0), Vector4(0, 0, 0, 1e20f), 1f)), [0, 0, 0, 1]),
            ("4D projection", () => R4(Part0.Vector4_Project(Vector4(1, 2, 3, 4), Vector4(0, 0, 0, 1e20f))), [0, 0, 0, 4]),
        };
        // Misses are collected and reported together, so one run shows which of the cases fail and
        // not only the first.
        var wrong = new System.Collections.Generic.List<string>();
        foreach (var (what, result, expected) in cases)
        {
            float[] got = result();
            // The comparison is written as "not within" because a NaN makes any comparison false:
            // a plain "greater than" would let it pass. The allowance is relative for large
            // values, 1e15 at 1e20, and never below 1e-5, so an expected 0 can be met.
            for (int i = 0; i < got.Length; i++)
                if (!(MathF.Abs(got[i] - expected[i]) <= 1e-5f * MathF.Max(1f, MathF.Abs(expected[i]))))
                {
                    wrong.Add($"{what}: [{string.Join(", ", got)}], expected [{string.Join(", ", expected)}]");
                    break;
                }
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void Vectors_and_rotations_whose_squares_sink_below_single_precision_are_measured_by_their_true_lengths()
    {
        // The squares of these components are subnormal or vanish: measured as they stand, lengths came out 0 or a
        // quarter off, angles 0 or off in their fourth digit, directions projected onto nothing, and such a rotation
        // normalised to the identity. Two vectors whose lengths' product is below the angle threshold still read 0.
        Assert.Equal(1e-30f, Part0.Vector2_Magnitude(Vector2(1e-30f, 0)), 1e-36f);
        // A 3-4-5 triangle at a scale of 1e-23. The tolerances here shrink with the values, since
        // an ordinary one would accept 0 as the answer.
        Assert.Equal(5e-23f, Part0.Vector3_Distance(Vector3(0, 0, 0), Vector3(3e-23f, 4e-23f, 0)), 1e-28f);
        Assert.Equal(2e-40f, Part0.Vector4_MagnitudeOf(Vector4(0, 0, 0, -2e-40f)), 1e-45f);
        Assert.Equal(0f, Part0.Vector3_Magnitude(Vector3(0, 0, 0)));
        Assert.Equal(90f, Part0.Vector2_Angle(Vector2(1e-23f, 0), Vector2(0, 1e10f)), 4);
        Assert.Equal(45f, Part0.Vector3_Angle(Vector3(1e-20f, 1e-20f, 0), Vector3(1e10f, 0, 0)), 4);
        // The lengths multiply to 1e-40, under the threshold, so the angle reads 0 although the
        // vectors are at right angles. In the two checks before it one vector is long, the
        // products are about 1e-13 and 1e-10, and the true angle comes out.
        Assert.Equal(0f, Part0.Vector3_Angle(Vector3(1e-20f, 0, 0), Vector3(0, 1e-20f, 0)));
        // A tiny direction still counts as a direction: it projects like the unit x axis, where a
        // true zero would give zero.
        Assert.Equal(V3(1, 0, 0), Record<KilnEngine.Vector3>(Part0.Vector3_Project(Vector3(1, 2, 3), Vector3(1e-23f, 0, 0))));
        Assert.Equal(V3(0, 2, 3), Record<KilnEngine.Vector3>(Part0.Vector3_ProjectOnPlane(Vector3(1, 2, 3), Vector3(1e-23f, 0, 0))));
        Assert.Equal(new KilnEngine.Vector4(0, 0, 3, 0), Record<KilnEngine.Vector4>(Part0.Vector4_Project(Vector4(1, 2, 3, 4), Vector4(0, 0, 3e-20f, 0))));

        int q = Quaternion(3e-23f, 4e-23f, 0, 0);
        var n = Record<KilnEngine.Quaternion>(Part1.Quaternion_NormalizedOf(q));
        Assert.Equal(0.6f, n.x, 6);
        Assert.Equal(0.8f, n.y, 6);
        Part1.Quaternion_Normalize(q);
        // Exact equality: normalising in place must give the same bits as the form that returns a
        // new handle.
        Assert.Equal(n, Record<KilnEngine.Quaternion>(q));
        Assert.Equal(KilnEngine.Quaternion.Identity, Record<KilnEngine.Quaternion>(Part1.Quaternion_NormalizedOf(Quaternion(0, 0, 0, 0))));
    }

    /// <summary>
    /// A var pattern matches any value, so it only names the record for use in the array, and the
    /// empty branch is not reached. R3 and R4 work the same way.
    /// </summary>
    static float[] R2(int handle) => Record<KilnEngine.Vector2>(handle) is var v ? [v.x, v.y] : [];
    static float[] R3(int handle) => Record<KilnEngine.Vector3>(handle) is var v ? [v.x, v.y, v.z] : [];
    static float[] R4(int handle) => Record<KilnEngine.Vector4>(handle) is var v ? [v.x, v.y, v.z, v.w] : [];
}
