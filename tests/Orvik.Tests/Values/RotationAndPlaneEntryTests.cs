/*
 * Checks rotation and plane entries against results that can be worked out by hand. Inputs are
 * stored as handles by the imported helpers, the entry under test returns a number or a new
 * handle, and Record turns that handle back into a struct. Several tests pin down which operations
 * normalise and which keep the length they were given, so a change there shows up even where the
 * direction stays right.
 */
using KilnEngine;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using static Orvik.Tests.Values.Native;

namespace Orvik.Tests.Values;

public unsafe class RotationAndPlaneEntryTests
{
    public RotationAndPlaneEntryTests() => NativeSide.OpenBridge();

    static KilnEngine.Quaternion Q(int handle) => Record<KilnEngine.Quaternion>(handle);
    static float Angle(int a, int b) => Part1.Quaternion_Angle(a, b);

    [Fact]
    public void Normalising_keeps_direction_and_a_quaternion_of_no_length_becomes_the_identity()
    {
        // Length 2 survives storing, so normalising is left to the entries that promise it.
        int q = Quaternion(0, 0, 0, 2);
        Assert.Equal(new KilnEngine.Quaternion(0, 0, 0, 2), Q(q));
        Assert.Equal(KilnEngine.Quaternion.Identity, Q(Part1.Quaternion_NormalizedOf(q)));
        Assert.Equal(KilnEngine.Quaternion.Identity, Q(Part1.Quaternion_NormalizedOf(Quaternion(0, 0, 0, 0))));
        // Only a length of 0 is replaced by the identity; a NaN component has to show in the
        // result.
        Assert.True(float.IsNaN(Q(Part1.Quaternion_NormalizedOf(Quaternion(float.NaN, 0, 0, 1))).w));
    }

    [Fact]
    public void A_rotation_and_its_negation_are_no_angle_apart()
    {
        // The dot product here is -1. Its sign must be ignored, since q and -q describe the same
        // rotation.
        Assert.Equal(0f, Angle(Quaternion(0, 0.6f, 0, 0.8f), Quaternion(0, -0.6f, 0, -0.8f)));
        Assert.Equal(90f, Angle(Quaternion(0, 0, 0, 1), Quaternion(0, 0, 0.7071068f, 0.7071068f)), 3);
    }

    [Fact]
    public void Turning_towards_an_equal_rotation_gives_the_target_itself()
    {
        // The target has length 2 and comes back with that length: at an angle of 0 it is returned
        // as it stands, not interpolated or normalised.
        Assert.Equal(new KilnEngine.Quaternion(0, 0, 0, 2), Q(Part1.Quaternion_RotateTowards(Quaternion(0, 0, 0, 1), Quaternion(0, 0, 0, 2), 5)));
        int start = Quaternion(0, 0, 0, 1), target = Quaternion(0, 0.7071068f, 0, 0.7071068f);
        Assert.Equal(10f, Angle(start, Part1.Quaternion_RotateTowards(start, target, 10)), 2);
        Assert.Equal(KilnEngine.Quaternion.Identity, Q(Part1.Quaternion_RotateTowards(start, target, 0)));
    }

    [Fact]
    public void The_product_rotates_by_the_right_one_first()
    {
        int q = Quaternion(0.1f, 0.2f, 0.3f, 0.9f), identity = Part1.Quaternion_Identity();
        // The squares of q add up to 0.95, so exact equality also shows that the product does not
        // normalise.
        Assert.Equal(Q(q), Q(Part1.Quaternion_Product(identity, q)));
        Assert.Equal(Q(q), Q(Part1.Quaternion_Product(q, identity)));
        // A quarter turn about y carries +z onto +x.
        int turned = Part1.Quaternion_Rotate(Part1.Quaternion_Euler(0, 90, 0), Vector3(0, 0, 1));
        var v = Record<KilnEngine.Vector3>(turned);
        Assert.Equal(1f, v.x, 5);
        Assert.Equal(0f, v.z, 5);
    }

    [Theory]
    [InlineData(-10f, 350f)]
    [InlineData(-0.001f, -0.001f)]
    [InlineData(30f, 30f)]
    public void Euler_angles_read_back_within_a_hair_of_0_to_360(float yaw, float read)
    {
        int q = Part1.Quaternion_Euler(0, yaw, 0);
        var angles = Record<KilnEngine.Vector3>(Part1.Quaternion_GetEulerAngles(q));
        // Angles just below 0 are left alone rather than moved up by 360. Two decimals are enough
        // to tell -0.001 from 359.999.
        Assert.Equal(read, angles.y, 2);
        Assert.Equal(0f, angles.x, 3);
    }

    [Fact]
    public void Quaternion_texts_use_five_decimals_unless_told_otherwise()
    {
        int identity = Part1.Quaternion_Identity();
        Assert.Equal("(0.00000, 0.00000, 0.00000, 1.00000)", Text(Part1.Quaternion_Text(identity)));
        Assert.Equal("(0.0, 0.0, 0.0, 1.0)", Text(Part1.Quaternion_TextWithFormat(identity, NativeSide.StringNew("F1"))));
    }

    [Fact]
    public void A_plane_from_a_normal_and_a_point_measures_signed_distances()
    {
        // The normal is scaled from length 2 to 1 first, then the distance is minus its dot
        // product with the point: -(1*3) = -3.
        int plane = Part1.Plane_NewFromNormalAndPoint(Vector3(0, 2, 0), Vector3(5, 3, 1));
        Assert.Equal(new KilnEngine.Plane(V3(0, 1, 0), -3), Record<KilnEngine.Plane>(plane));
        Assert.Equal(1f, Part1.Plane_GetDistanceToPoint(plane, Vector3(0, 4, 0)));
        Assert.Equal(1, Part1.Plane_GetSide(plane, Vector3(0, 4, 0)));
        Assert.Equal(0, Part1.Plane_GetSide(plane, Vector3(0, 3, 0)));
        Assert.Equal(V3(2, 3, 9), Record<KilnEngine.Vector3>(Part1.Plane_ClosestPointOnPlane(plane, Vector3(2, 7, 9))));
        // A point on the plane has distance 0 and counts with the negative side, so it differs
        // from y = 5 but agrees with another point on the plane.
        Assert.Equal(0, Part1.Plane_SameSide(plane, Vector3(0, 3, 0), Vector3(0, 5, 0)));
        Assert.Equal(1, Part1.Plane_SameSide(plane, Vector3(0, 3, 0), Vector3(1, 3, 0)));
        Assert.Equal("(normal:(0.00, 1.00, 0.00), distance:-3.00)", Text(Part1.Plane_Text(plane)));
    }

    [Fact]
    public void The_flipped_copy_normalises_and_the_flip_in_place_does_not()
    {
        int plane = Part1.Plane_NewFromNormalAndDistance(Vector3(0, 1, 0), 1f);
        Part1.Plane_SetNormal(plane, Vector3(0, 2, 0));
        Assert.Equal(V3(0, -1, 0), Record<KilnEngine.Plane>(Part1.Plane_GetFlipped(plane)).normal);

        // The shift is measured with the stored normal of length 2, giving 1 + 2*1 = 3, while the
        // returned normal has length 1.
        int moved = Part1.Plane_Translated(plane, Vector3(0, 1, 0));
        Assert.Equal(new KilnEngine.Plane(V3(0, 1, 0), 3), Record<KilnEngine.Plane>(moved));
        Assert.Equal(V3(0, 2, 0), Record<KilnEngine.Plane>(plane).normal);

        Part1.Plane_Flip(plane);
        Assert.Equal(V3(0, -2, 0), Record<KilnEngine.Plane>(plane).normal);
    }

    [Fact]
    public void Three_points_on_a_line_make_a_plane_of_no_normal()
    {
        // The cross product of the two edges is zero, and the result is a zero normal and
        // distance, not NaN.
        int plane = Part1.Plane_NewFromPoints(Vector3(0, 0, 0), Vector3(1, 1, 1), Vector3(2, 2, 2));
        Assert.Equal(new KilnEngine.Plane(V3(0, 0, 0), 0), Record<KilnEngine.Plane>(plane));
    }

    [Fact]
    public void Huge_finite_values_invert_and_span_a_plane_as_their_unit_forms_would()
    {
        // The squares of these values pass single precision; the inverse and the normal are well within it.
        Assert.Equal(new KilnEngine.Quaternion(0, 0, 0, 1e-20f), Q(Part1.Quaternion_Inverse(Quaternion(0, 0, 0, 1e20f))));
        // Each component is 3e38 / (2 * 9e76) = 1 / 6e38, about 1.7e-39. That is below the
        // smallest normal float, so the tolerance allows a few of the coarse steps left down
        // there.
        KilnEngine.Quaternion inverse = Q(Part1.Quaternion_Inverse(Quaternion(3e38f, 0, 0, 3e38f)));
        Assert.Equal((float)(-1.0 / 6e38), inverse.x, 1e-44f);
        Assert.Equal((float)(1.0 / 6e38), inverse.w, 1e-44f);
        Assert.Equal(KilnEngine.Quaternion.Identity, Q(Part1.Quaternion_Inverse(Quaternion(0, 0, 0, 0))));

        // The edges' cross product is 1e40 along z, too large for a float, yet the normal must
        // come out as (0, 0, 1).
        int plane = Part1.Plane_NewFromPoints(Vector3(0, 0, 5), Vector3(1e20f, 0, 5), Vector3(0, 1e20f, 5));
        Assert.Equal(new KilnEngine.Plane(V3(0, 0, 1), -5), Record<KilnEngine.Plane>(plane));
    }
}
