/*
 * Fixes the conventions of the vector, quaternion and matrix types: handedness, the order of Euler
 * turns, column storage and memory size. The cases need no running engine; they compute a value in
 * two ways or compare it with one worked out by hand. Near and SameRotation hold the tolerances
 * for float rounding.
 */
using System;
using KilnEngine;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Engine;

[Collection(TestCollections.Math)]
public class MathTests
{
    /// <summary>
    /// The tolerance bounds the distance between the points, so the errors of all three axes count
    /// together.
    /// </summary>
    internal static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Measures the angle between the rotations and not their components, because a quaternion and
    /// its negation stand for the same rotation.
    /// </summary>
    internal static void SameRotation(Quaternion expected, Quaternion actual, float degrees = 0.01f)
    {
        Assert.True(Quaternion.Angle(expected, actual) <= degrees, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void The_world_is_left_handed_with_y_up_and_z_forward()
    {
        Near(Vector3.Right, Quaternion.Euler(0, 90, 0) * Vector3.Forward);
        Near(-Vector3.Up, Quaternion.Euler(90, 0, 0) * Vector3.Forward);
        Near(Vector3.Up, Quaternion.Euler(0, 0, 90) * Vector3.Right);
        // The component formula gives (1,0,0) x (0,1,0) = (0,0,1), so right cross up must come out
        // as forward.
        Near(Vector3.Forward, Vector3.Cross(Vector3.Right, Vector3.Up));
    }

    [Fact]
    public void Euler_angles_turn_about_z_then_x_then_y()
    {
        // In a product the rightmost factor acts first: 50 about z, then 40 about x, then 30 about
        // y. Euler takes the same angles in the order x, y, z.
        Quaternion composed = Quaternion.AngleAxis(30, Vector3.Up) * Quaternion.AngleAxis(40, Vector3.Right)
            * Quaternion.AngleAxis(50, Vector3.Forward);

        SameRotation(composed, Quaternion.Euler(40, 30, 50));
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(-45, 170, -100)]
    [InlineData(80, 359, 1)]
    [InlineData(0, 0, 0)]
    [InlineData(90, 30, 0)]
    [InlineData(-90, 200, 0)]
    [InlineData(120, 10, 10)]
    [InlineData(720, -720, 725)]
    public void Euler_angles_read_back_in_0_to_360_and_the_round_trip_is_stable(float x, float y, float z)
    {
        Quaternion rotation = Quaternion.Euler(x, y, z);

        // The angles read back may differ from the input: at x = 90 or -90 the y and z turns share
        // an axis, and 120 or 720 has another form in range. So the rotations are compared, and
        // the angles only with their own second reading.
        Vector3 angles = rotation.EulerAngles;
        Vector3 again = Quaternion.Euler(angles).EulerAngles;

        foreach (float a in new[] { angles.x, angles.y, angles.z })
            Assert.InRange(a, 0f, 359.9999f);
        SameRotation(rotation, Quaternion.Euler(angles));
        Near(angles, again, 0.01f);
    }

    [Fact]
    public void Euler_angles_in_the_plain_range_read_back_as_given()
    {
        Near(new Vector3(10, 20, 30), Quaternion.Euler(10, 20, 30).EulerAngles, 0.01f);
        // Negative angles come back with 360 added: -10 as 350, -160 as 200, -100 as 260.
        Near(new Vector3(350, 200, 260), Quaternion.Euler(-10, -160, -100).EulerAngles, 0.01f);
    }

    [Fact]
    public void A_matrix_is_stored_column_by_column()
    {
        Matrix4 m = Matrix4.TRS(new Vector3(1, 2, 3), Quaternion.Identity, Vector3.One);

        // The flat index is row + 4 * column, so the translation in column 3 lies at 12, 13 and
        // 14.
        Assert.Equal(1f, m[12]);
        Assert.Equal(2f, m[13]);
        Assert.Equal(3f, m[14]);
        Assert.Equal(1f, m[3, 3]);
        Assert.Equal(m.m03, m[0, 3]);
        // Sixteen floats of 4 bytes, with no padding.
        Assert.Equal(64, System.Runtime.InteropServices.Marshal.SizeOf<Matrix4>());
    }

    [Fact]
    public void TRS_scales_then_rotates_then_moves_and_its_inverse_undoes_it()
    {
        var position = new Vector3(1, -2, 5);
        Quaternion rotation = Quaternion.Euler(15, 70, -20);
        var scale = new Vector3(2, 3, 0.5f);
        Matrix4 m = Matrix4.TRS(position, rotation, scale);
        var point = new Vector3(0.3f, 1.7f, -4f);

        // The expected point is built by hand in the order scale, rotate, move.
        Near(position + rotation * Vector3.Scale(scale, point), m.MultiplyPoint3x4(point));
        Near(point, m.Inverse.MultiplyPoint3x4(m.MultiplyPoint3x4(point)));
        Matrix4 identity = m * m.Inverse;
        for (int i = 0; i < 16; i++)
            Assert.Equal(Matrix4.Identity[i], identity[i], 4);
        // The determinant is the product of the scales, 2 * 3 * 0.5 = 3; rotating and moving do
        // not change it.
        Assert.Equal(3f, m.Determinant, 3);
    }

    [Fact]
    public void Rotating_a_vector_matches_the_rotation_matrix()
    {
        Quaternion rotation = Quaternion.Euler(33, -12, 71);
        var v = new Vector3(4, -1, 2);

        Near(rotation * v, Matrix4.Rotate(rotation).MultiplyVector(v));
        Near(v, Quaternion.Inverse(rotation) * (rotation * v));
    }

    [Fact]
    public void A_singular_matrix_inverts_to_zero()
    {
        // The y scale of 0 makes the determinant 0; the result is the zero matrix and not an
        // exception.
        Assert.Equal(Matrix4.Zero, Matrix4.Scale(new Vector3(1, 0, 1)).Inverse);
    }

    [Fact]
    public void Records_are_plain_field_sequences()
    {
        Assert.Equal(8, System.Runtime.InteropServices.Marshal.SizeOf<Vector2>());
        Assert.Equal(12, System.Runtime.InteropServices.Marshal.SizeOf<Vector3>());
        Assert.Equal(16, System.Runtime.InteropServices.Marshal.SizeOf<Vector4>());
        Assert.Equal(16, System.Runtime.InteropServices.Marshal.SizeOf<Quaternion>());
        // The constructor takes w last, and w = 1 with the rest 0 is no rotation.
        Assert.Equal(new Quaternion(0, 0, 0, 1), Quaternion.Identity);
    }
}
