using KilnEngine;
using Orvik.Tests.Fixture;
using Xunit;
using static Orvik.Tests.Values.Native;

namespace Orvik.Tests.Values;

public unsafe class RotationAndPlaneEntryTests
{
    public RotationAndPlaneEntryTests() => NativeSide.OpenBridge();

    static KilnEngine.Quaternion Q(int handle) => Record<KilnEngine.Quaternion>(handle);
    static float Angle(int a, int b) => ((delegate* unmanaged[Cdecl]<int, int, float>)P(1, 90))(a, b);

    [Fact]
    public void Normalising_keeps_direction_and_a_quaternion_of_no_length_becomes_the_identity()
    {
        var normalized = (delegate* unmanaged[Cdecl]<int, int>)P(1, 95);
        int q = Quaternion(0, 0, 0, 2);
        Assert.Equal(new KilnEngine.Quaternion(0, 0, 0, 2), Q(q));
        Assert.Equal(KilnEngine.Quaternion.Identity, Q(normalized(q)));
        Assert.Equal(KilnEngine.Quaternion.Identity, Q(normalized(Quaternion(0, 0, 0, 0))));
        Assert.True(float.IsNaN(Q(normalized(Quaternion(float.NaN, 0, 0, 1))).w));
    }

    [Fact]
    public void A_rotation_and_its_negation_are_no_angle_apart()
    {
        Assert.Equal(0f, Angle(Quaternion(0, 0.6f, 0, 0.8f), Quaternion(0, -0.6f, 0, -0.8f)));
        Assert.Equal(90f, Angle(Quaternion(0, 0, 0, 1), Quaternion(0, 0, 0.7071068f, 0.7071068f)), 3);
    }

    [Fact]
    public void Turning_towards_an_equal_rotation_gives_the_target_itself()
    {
        var towards = (delegate* unmanaged[Cdecl]<int, int, float, int>)P(1, 94);
        Assert.Equal(new KilnEngine.Quaternion(0, 0, 0, 2), Q(towards(Quaternion(0, 0, 0, 1), Quaternion(0, 0, 0, 2), 5)));
        int start = Quaternion(0, 0, 0, 1), target = Quaternion(0, 0.7071068f, 0, 0.7071068f);
        Assert.Equal(10f, Angle(start, towards(start, target, 10)), 2);
        Assert.Equal(KilnEngine.Quaternion.Identity, Q(towards(start, target, 0)));
    }

    [Fact]
    public void The_product_rotates_by_the_right_one_first()
    {
        var product = (delegate* unmanaged[Cdecl]<int, int, int>)P(1, 85);
        int q = Quaternion(0.1f, 0.2f, 0.3f, 0.9f), identity = ((delegate* unmanaged[Cdecl]<int>)P(1, 62))();
        Assert.Equal(Q(q), Q(product(identity, q)));
        Assert.Equal(Q(q), Q(product(q, identity)));
        int turned = ((delegate* unmanaged[Cdecl]<int, int, int>)P(1, 86))(((delegate* unmanaged[Cdecl]<float, float, float, int>)P(1, 91))(0, 90, 0), Vector3(0, 0, 1));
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
        int q = ((delegate* unmanaged[Cdecl]<float, float, float, int>)P(1, 91))(0, yaw, 0);
        var angles = Record<KilnEngine.Vector3>(((delegate* unmanaged[Cdecl]<int, int>)P(1, 63))(q));
        Assert.Equal(read, angles.y, 2);
        Assert.Equal(0f, angles.x, 3);
    }

    [Fact]
    public void Quaternion_texts_use_five_decimals_unless_told_otherwise()
    {
        int identity = ((delegate* unmanaged[Cdecl]<int>)P(1, 62))();
        Assert.Equal("(0.00000, 0.00000, 0.00000, 1.00000)", Text(((delegate* unmanaged[Cdecl]<int, int>)P(1, 97))(identity)));
        Assert.Equal("(0.0, 0.0, 0.0, 1.0)", Text(((delegate* unmanaged[Cdecl]<int, int, int>)P(1, 98))(identity, NativeSide.StringNew("F1"))));
    }

    [Fact]
    public void A_plane_from_a_normal_and_a_point_measures_signed_distances()
    {
        int plane = ((delegate* unmanaged[Cdecl]<int, int, int>)P(1, 251))(Vector3(0, 2, 0), Vector3(5, 3, 1));
        Assert.Equal(new KilnEngine.Plane(V3(0, 1, 0), -3), Record<KilnEngine.Plane>(plane));
        Assert.Equal(1f, ((delegate* unmanaged[Cdecl]<int, int, float>)P(1, 265))(plane, Vector3(0, 4, 0)));
        Assert.Equal(1, ((delegate* unmanaged[Cdecl]<int, int, int>)P(1, 266))(plane, Vector3(0, 4, 0)));
        Assert.Equal(0, ((delegate* unmanaged[Cdecl]<int, int, int>)P(1, 266))(plane, Vector3(0, 3, 0)));
        Assert.Equal(V3(2, 3, 9), Record<KilnEngine.Vector3>(((delegate* unmanaged[Cdecl]<int, int, int>)P(1, 264))(plane, Vector3(2, 7, 9))));
        Assert.Equal(0, ((delegate* unmanaged[Cdecl]<int, int, int, int>)P(1, 267))(plane, Vector3(0, 3, 0), Vector3(0, 5, 0)));
        Assert.Equal(1, ((delegate* unmanaged[Cdecl]<int, int, int, int>)P(1, 267))(plane, Vector3(0, 3, 0), Vector3(1, 3, 0)));
        Assert.Equal("(normal:(0.00, 1.00, 0.00), distance:-3.00)", Text(((delegate* unmanaged[Cdecl]<int, int>)P(1, 268))(plane)));
    }

    [Fact]
    public void The_flipped_copy_normalises_and_the_flip_in_place_does_not()
    {
        int plane = ((delegate* unmanaged[Cdecl]<int, float, int>)P(1, 252))(Vector3(0, 1, 0), 1f);
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(1, 255))(plane, Vector3(0, 2, 0));
        Assert.Equal(V3(0, -1, 0), Record<KilnEngine.Plane>(((delegate* unmanaged[Cdecl]<int, int>)P(1, 258))(plane)).normal);

        int moved = ((delegate* unmanaged[Cdecl]<int, int, int>)P(1, 263))(plane, Vector3(0, 1, 0));
        Assert.Equal(new KilnEngine.Plane(V3(0, 1, 0), 3), Record<KilnEngine.Plane>(moved));
        Assert.Equal(V3(0, 2, 0), Record<KilnEngine.Plane>(plane).normal);

        ((delegate* unmanaged[Cdecl]<int, void>)P(1, 261))(plane);
        Assert.Equal(V3(0, -2, 0), Record<KilnEngine.Plane>(plane).normal);
    }

    [Fact]
    public void Three_points_on_a_line_make_a_plane_of_no_normal()
    {
        int plane = ((delegate* unmanaged[Cdecl]<int, int, int, int>)P(1, 253))(Vector3(0, 0, 0), Vector3(1, 1, 1), Vector3(2, 2, 2));
        Assert.Equal(new KilnEngine.Plane(V3(0, 0, 0), 0), Record<KilnEngine.Plane>(plane));
    }
}
