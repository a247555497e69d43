/*
 * Checks rotation, matrix, projection and colour entries by their effect on known vectors and not
 * by comparing raw components. Arguments are stored as records and passed by handle, and Record
 * reads the results back. Turn and Near carry most of the tests: one applies a rotation handle to
 * a vector, the other compares positions with a small tolerance. The constructor opens the bridge
 * before the first entry is called.
 */
using KilnEngine;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using static Orvik.Tests.Values.Native;

namespace Orvik.Tests.Values;

/// <summary>The operations left to the engine: they must be real rotations, inverses and projections.</summary>
public unsafe class EngineMathEntryTests
{
    public EngineMathEntryTests() => NativeSide.OpenBridge();

    static KilnEngine.Vector3 Turn(int rotation, KilnEngine.Vector3 v) =>
        Record<KilnEngine.Vector3>(Part1.Quaternion_Rotate(rotation, Vector3(v.x, v.y, v.z)));

    /// <summary>
    /// The tolerance is a distance, not a per-component limit. A NaN result fails too, because the
    /// comparison with 1e-4 is then false.
    /// </summary>
    static void Near(KilnEngine.Vector3 expected, KilnEngine.Vector3 actual) =>
        Assert.True(KilnEngine.Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The second row turns a direction onto its exact opposite, where the cross product is zero
    /// and gives no axis. The third uses vectors of unequal length, so both sides are normalised
    /// before the comparison.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, -1f)]
    [InlineData(0.3f, -2f, 0.5f, 4f, 1f, -1f)]
    public void From_to_turns_one_direction_onto_the_other(float fx, float fy, float fz, float tx, float ty, float tz)
    {
        int rotation = Part1.Quaternion_FromToRotation(Vector3(fx, fy, fz), Vector3(tx, ty, tz));
        Near(V3(tx, ty, tz).Normalized, Turn(rotation, V3(fx, fy, fz)).Normalized);
    }

    [Fact]
    public void Look_at_turns_forward_onto_the_view_with_up_kept_up()
    {
        int rotation = Part1.Quaternion_LookRotationUp(Vector3(1, 0, 1));
        Near(V3(1, 0, 1).Normalized, Turn(rotation, V3(0, 0, 1)));
        Near(V3(0, 1, 0), Turn(rotation, V3(0, 1, 0)));
        // This fixes the sense of rotation: a positive 90 degrees about y takes +z to +x, and the
        // inverse takes +x back to +z.
        int around = Part1.Quaternion_AngleAxis(90, Vector3(0, 1, 0));
        Near(V3(1, 0, 0), Turn(around, V3(0, 0, 1)));
        int back = Part1.Quaternion_Inverse(around);
        Near(V3(0, 0, 1), Turn(back, V3(1, 0, 0)));
    }

    [Fact]
    public void Spherical_interpolation_of_rotations_goes_halfway()
    {
        int start = Quaternion(0, 0, 0, 1);
        int end = Part1.Quaternion_AngleAxis(90, Vector3(0, 1, 0));
        int half = Part1.Quaternion_Slerp(start, end, 0.5f);
        // Half of 90 degrees is 45, so forward ends at equal x and z of 0.7071.
        Near(V3(0.70710677f, 0, 0.70710677f), Turn(half, V3(0, 0, 1)));
        // A factor of 2 is clamped to 1, so the result is the end rotation and not one turned 180
        // degrees.
        int beyond = Part1.Quaternion_Slerp(start, end, 2f);
        Assert.Equal(0f, KilnEngine.Quaternion.Angle(Record<KilnEngine.Quaternion>(end), Record<KilnEngine.Quaternion>(beyond)));
    }

    [Fact]
    public void A_transform_matrix_decomposes_into_its_rotation_and_scale_and_inverts()
    {
        int rotation = Part1.Quaternion_Euler(10, 70, -20);
        int m = Part0.Matrix4_TRS(Vector3(1, -2, 5), rotation, Vector3(2, 3, 0.5f));
        Assert.Equal(1, Part0.Matrix4_ValidTRS(m));
        Near(V3(2, 3, 0.5f), Record<KilnEngine.Vector3>(Part0.Matrix4_LossyScale(m)));
        Assert.True(KilnEngine.Quaternion.Angle(Record<KilnEngine.Quaternion>(rotation), Record<KilnEngine.Quaternion>(Part0.Matrix4_Rotation(m))) < 0.2f);
        // The determinant is the product of the scales, 2 * 3 * 0.5 = 3; rotation contributes a
        // factor of 1 and translation none.
        Assert.Equal(3f, Part0.Matrix4_Determinant(m), 3);
        int inverse = Part0.Matrix4_Inverse(m);
        int product = Part0.Matrix4_Product(m, inverse);
        Assert.Equal(1, Part0.Matrix4_IsIdentity(Part0.Matrix4_Identity()));
        // Rounding keeps the product from being the exact identity, so it is judged by leaving a
        // point in place. IsIdentity is asked about the exact identity instead.
        Near(V3(0.3f, 1.7f, -4f), Record<KilnEngine.Vector3>(Part0.Matrix4_MultiplyPoint3x4(product, Vector3(0.3f, 1.7f, -4f))));
    }

    [Fact]
    public void A_perspective_projection_puts_the_near_and_far_planes_at_minus_one_and_one()
    {
        // The arguments are a 90 degree vertical angle, a width to height ratio of 2, near 1 and
        // far 100. The view looks down negative z, and at distance 1 the half height is tan 45 =
        // 1, so the point (2, 1, -1) lies on the top edge.
        int m = Part0.Matrix4_Perspective(90, 2, 1, 100);
        Assert.Equal(-1f, Record<KilnEngine.Vector3>(Part0.Matrix4_MultiplyPoint(m, Vector3(0, 0, -1))).z, 4);
        Assert.Equal(1f, Record<KilnEngine.Vector3>(Part0.Matrix4_MultiplyPoint(m, Vector3(0, 0, -100))).z, 4);
        Assert.Equal(1f, Record<KilnEngine.Vector3>(Part0.Matrix4_MultiplyPoint(m, Vector3(2, 1, -1))).y, 4);
        var ortho = Record<FrustumSides>(Part0.Matrix4_DecomposeProjection(Part0.Matrix4_Ortho(-4, 4, -3, 3, 1, 10)));
        Assert.Equal(-4f, ortho.left, 4);
        Assert.Equal(3f, ortho.top, 4);
        Assert.Equal(1f, ortho.near, 4);
        Assert.Equal(10f, ortho.far, 4);
    }

    [Fact]
    public void Turning_a_vector_towards_another_limits_the_angle_and_the_length_change()
    {
        // The limits are 0.5235988 radians, or 30 degrees, and a length change of 0.5. The target
        // is 90 degrees away with length 3, so both limits apply and the result has length 1.5.
        int r = Part0.Vector3_RotateTowards(Vector3(1, 0, 0), Vector3(0, 0, 3), 0.5235988f, 0.5f);
        var v = Record<KilnEngine.Vector3>(r);
        Assert.Equal(1.5f, v.Magnitude, 4);
        Assert.Equal(30f, KilnEngine.Vector3.Angle(v, V3(1, 0, 0)), 2);
    }

    [Fact]
    public void Colour_curves_and_temperatures_behave_like_light()
    {
        // 0.5 lies on the power part of the sRGB curve: ((0.5 + 0.055) / 1.055) ^ 2.4 is about
        // 0.21404.
        Assert.Equal(0.21404114f, Part0.ScalarMath_GammaToLinearSpace(0.5f), 5);
        Assert.Equal(0.5f, Part0.ScalarMath_LinearToGammaSpace(Part0.ScalarMath_GammaToLinearSpace(0.5f)), 5);
        var warm = Record<KilnEngine.Color>(Part0.ScalarMath_ColorTemperature(2000));
        var cold = Record<KilnEngine.Color>(Part0.ScalarMath_ColorTemperature(12000));
        Assert.True(warm.r > warm.b && cold.b > cold.r);
        Assert.Equal(1f, warm.a);
    }
}
