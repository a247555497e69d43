using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Physics2D;

/// <summary>Circles, boxes and capsules swept through the 2D world through their slots.</summary>
public unsafe class CastEntryTests : Physics2DEntryTest
{
    static RayHit2D Hit(int handle) => Bindings.StructStore<RayHit2D>.Get(handle);

    /// <summary>Sweeps one shape from the origin along +x for 10 units.</summary>
    static RayHit2D Sweep(string shape) => Hit(shape switch
    {
        "circle" => Part10.Physics2D_CircleCastDistance(Vec(0f, 0f), 0.5f, Vec(1f, 0f), 10f),
        "box" => Part10.Physics2D_BoxCastDistance(Vec(0f, 0f), Vec(1f, 1f), 0f, Vec(1f, 0f), 10f),
        "turned box" => Part10.Physics2D_BoxCastDistance(Vec(0f, 0f), Vec(1f, 1f), 45f, Vec(1f, 0f), 10f),
        "capsule along its width" => Part10.Physics2D_CapsuleCastDistance(Vec(0f, 0f), Vec(2f, 1f), (int)CapsuleDirection2D.Horizontal, 0f, Vec(1f, 0f), 10f),
        "capsule along its height" => Part10.Physics2D_CapsuleCastDistance(Vec(0f, 0f), Vec(1f, 2f), (int)CapsuleDirection2D.Vertical, 0f, Vec(1f, 0f), 10f),
        _ => throw new System.ArgumentException(shape),
    });

    // A wall whose face is at x 2.5, plain or with rounded edges that take its outline out to x 2.25; the shape's
    // leading edge lies "lead" ahead of its centre.
    [Theory]
    [InlineData("circle", 0f, 0.5f)]
    [InlineData("box", 0f, 0.5f)]
    [InlineData("turned box", 0f, 0.70711f)]
    [InlineData("capsule along its width", 0f, 1f)]
    [InlineData("capsule along its height", 0f, 0.5f)]
    [InlineData("circle", 0.25f, 0.5f)]
    [InlineData("box", 0.25f, 0.5f)]
    public void A_swept_shape_stops_at_the_face_it_meets_and_the_hit_lies_on_that_face(string shape, float rounding, float lead)
    {
        BoxCollider2D wall = Ground(new Vector2(3f + rounding, 0f), new Vector2(1f, 4f));
        wall.EdgeRadius = rounding;
        float face = 2.5f;

        RayHit2D hit = Sweep(shape);

        Assert.Same(wall, hit.Collider);
        // The contact skin (0.01) may stop the shape a little short of the face, the sweep's tolerance a little past it.
        Assert.InRange(hit.distance, face - lead - 0.021f, face - lead + 0.016f);
        Assert.Equal(hit.distance / 10f, hit.fraction, 5);
        Assert.Equal(hit.distance, hit.centroid.x, 5);
        Assert.InRange(hit.point.x, face - 0.011f, face + 0.006f);
        Assert.Equal(-1f, hit.normal.x, 3);
    }
}
