/*
 * Calls the native slots of a 2D physics scene with integer handles and checks the records, counts
 * and containers that come back. The constructor stores one scene record, whose handle goes to the
 * entries that ask for a scene. Ground and Crate fill the world, Vec and Handle turn vectors and
 * objects into handles, and StructStore and ObjectStore turn returned handles back into values to
 * compare.
 */
using System.Linq;
using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Physics2D;

/// <summary>The casts and overlaps of a 2D scene asked through its scene record, as the native library asks them.</summary>
public unsafe class SceneRecordEntryTests : Physics2DEntryTest
{
    /// <summary>
    /// A handle into the store of PhysicsScene2D records, not the record itself; the slots look it
    /// up by this number.
    /// </summary>
    readonly int scene;

    public SceneRecordEntryTests()
    {
        scene = Bindings.StructStore<PhysicsScene2D>.Store(new PhysicsScene2D(0));
    }

    /// <summary>
    /// A hit names its collider by object handle, and 0 stands for a miss, so tests compare with 0
    /// or look the handle up in ObjectStore.
    /// </summary>
    static int ColliderOf(int hit) => Part4.RayHit2D_GetCollider(hit);

    [Fact]
    public void Single_casts_always_hand_out_a_new_hit_record_and_overlaps_name_the_collider_or_none()
    {
        // The box covers x from 2 to 4, so a ray from the origin along x needs 2 units to reach
        // it: 1.5 misses and 2.5 hits.
        BoxCollider2D box = Ground(new Vector2(3f, 0f), new Vector2(2f, 2f));
        var ray = (delegate* unmanaged[Cdecl]<int, int, int, float, int, int>)NativeSide.Slot(4, 229);

        int first = Part4.PhysicsScene2D_Linecast(scene, Vec(0f, 0f), Vec(5f, 0f), -1);
        int second = Part4.PhysicsScene2D_Linecast(scene, Vec(0f, 0f), Vec(5f, 0f), -1);
        // The handles differ while their records are equal, so a later cast does not overwrite the
        // hit an earlier caller still holds.
        Assert.NotEqual(first, second);
        Assert.Equal(Bindings.StructStore<RayHit2D>.Get(first), Bindings.StructStore<RayHit2D>.Get(second));
        Assert.Same(box, Bindings.ObjectStore.Get(ColliderOf(first)));

        // Too short a ray misses, and still gives a record of its own that names no collider.
        int miss = ray(scene, Vec(0f, 0f), Vec(1f, 0f), 1.5f, -1);
        Assert.NotEqual(0, miss);
        Assert.Equal(0, ColliderOf(miss));
        Assert.Same(box, Bindings.ObjectStore.Get(ColliderOf(ray(scene, Vec(0f, 0f), Vec(1f, 0f), 2.5f, -1))));

        // The layer mask leaves the box out.
        Assert.Equal(0, ColliderOf(ray(scene, Vec(0f, 0f), Vec(1f, 0f), 10f, ~1)));

        Assert.Equal(Handle(box), Part4.PhysicsScene2D_OverlapPoint(scene, Vec(3f, 0.5f), -1));
        Assert.Equal(0, Part4.PhysicsScene2D_OverlapPoint(scene, Vec(-3f, 0f), -1));
    }

    [Fact]
    public void A_3D_ray_meets_the_2D_colliders_in_their_plane()
    {
        BoxCollider2D box = Ground(new Vector2(1f, 1f), new Vector2(1f, 1f));
        // From z = -10 the ray needs 10 units to meet the plane z = 0, at (1, 1) inside the box. A
        // length of 100 reaches it and 5 stops short.
        int down = Bindings.StructStore<Ray>.Store(new Ray(new Vector3(1f, 1f, -10f), new Vector3(0f, 0f, 1f)));
        int beside = Bindings.StructStore<Ray>.Store(new Ray(new Vector3(3f, 1f, -10f), new Vector3(0f, 0f, 1f)));
        Assert.Same(box, Bindings.ObjectStore.Get(ColliderOf(Part4.PhysicsScene2D_GetRayIntersection(scene, down, 100f, -1))));
        Assert.Equal(0, ColliderOf(Part4.PhysicsScene2D_GetRayIntersection(scene, beside, 100f, -1)));
        Assert.Equal(0, ColliderOf(Part4.PhysicsScene2D_GetRayIntersection(scene, down, 5f, -1)));
    }

    [Fact]
    public void A_3D_ray_meets_a_collider_that_an_earlier_overlap_asked_about()
    {
        BoxCollider2D wide = Ground(new Vector2(3f, 0f), new Vector2(2f, 2f));
        BoxCollider2D small = Ground(new Vector2(3.5f, 0f), new Vector2(1f, 1f));
        var found = new Collider2D[4];
        // The count is 1 because a collider does not find itself. This overlap has to come before
        // the ray, since the test is about what the ray meets after it.
        Assert.Equal(1, Part4.PhysicsScene2D_OverlapCollider(Handle(small), Handle(found), -1));
        var hits = new RayHit2D[4];
        int down = Bindings.StructStore<Ray>.Store(new Ray(new Vector3(3.5f, 0f, -10f), new Vector3(0f, 0f, 1f)));
        Assert.Equal(2, Part4.PhysicsScene2D_GetRayIntersectionInto(scene, down, 100f, Handle(hits), -1));
        // Order sorts the ids that were found, so the hits may come in either order, but wide must
        // be made first for its id to be the lower.
        Assert.Equal(new[] { wide.InstanceId, small.InstanceId }, new[] { hits[0].colliderId, hits[1].colliderId }.Order());
    }

    [Fact]
    public void A_results_container_of_another_kind_fails_before_the_query()
    {
        Ground(new Vector2(3f, 0f), new Vector2(2f, 2f));
        int open = Part4.ContactFilter2D_NoFilter(Bindings.StructStore<ContactFilter2D>.Store(default));

        foreach (object wrong in new object[] { new List<RayHit2D>(), new Collider2D[2] })
        {
            var failure = Assert.Throws<EntryFailedException>(() =>
                NativeSide.DuringUpdate(() => Part4.PhysicsScene2D_LinecastInto(scene, Vec(0f, 0f), Vec(5f, 0f), Handle(wrong), -1)));
            Assert.Contains("G3657", failure.Message);
        }
        // The list entry wants a list of hits: an array of the right element type is refused as
        // well as a list of another.
        foreach (object wrong in new object[] { new RayHit2D[2], new List<Collider2D>() })
        {
            Assert.Throws<EntryFailedException>(() =>
                NativeSide.DuringUpdate(() => Part4.PhysicsScene2D_LinecastFilteredIntoList(scene, Vec(0f, 0f), Vec(5f, 0f), open, Handle(wrong))));
        }

        var hits = new RayHit2D[2];
        var list = new List<RayHit2D>();
        Assert.Equal(1, Part4.PhysicsScene2D_LinecastInto(scene, Vec(0f, 0f), Vec(5f, 0f), Handle(hits), -1));
        Assert.Equal(1, Part4.PhysicsScene2D_LinecastFilteredIntoList(scene, Vec(0f, 0f), Vec(5f, 0f), open, Handle(list)));
        Assert.Equal(hits[0], list[0]);
    }

    [Fact]
    public void A_collider_finds_what_it_overlaps_where_it_stands_or_at_a_pose_without_a_scene_record()
    {
        BoxCollider2D probe = Ground(new Vector2(0f, 0f), new Vector2(1f, 1f));
        BoxCollider2D near = Ground(new Vector2(0.75f, 0f), new Vector2(1f, 1f));
        BoxCollider2D far = Ground(new Vector2(10f, 0f), new Vector2(1f, 1f));
        Steps(1);

        var found = new Collider2D[4];
        Assert.Equal(1, Part4.PhysicsScene2D_OverlapCollider(Handle(probe), Handle(found), -1));
        Assert.Same(near, found[0]);

        var list = new List<Collider2D>();
        // At (10, 0.5) the probe's shape covers x from 9.5 to 10.5 and y from 0 to 1, which meets
        // far but not near.
        Assert.Equal(1, Part4.PhysicsScene2D_OverlapColliderAt(Vec(10f, 0.5f), 0f, Handle(probe), Handle(list)));
        Assert.Same(far, list[0]);
    }

    [Fact]
    public void The_scene_record_steps_its_world_and_reports_its_figures()
    {
        RigidBody2D crate = Crate(new Vector2(0f, 5f), new Vector2(1f, 1f));
        Steps(1);
        float y = crate.Position.y;
        for (int i = 0; i < 10; i++)
            Part4.PhysicsScene2D_Simulate(scene, Step);
        Assert.True(crate.Position.y < y - 0.01f, $"{crate.Position.y} is not below {y}");

        Assert.Equal(1, Part4.PhysicsScene2D_IsValid(scene));
        Assert.Equal(0, Part4.PhysicsScene2D_IsEmpty(scene));
        Assert.Equal(1, Part4.PhysicsScene2D_GetSubStepCount(scene));
        Assert.Equal(0f, Part4.PhysicsScene2D_GetSubStepLostTime(scene));
        int gone = Bindings.StructStore<PhysicsScene2D>.Store(new PhysicsScene2D(999));
        Assert.Equal(0, Part4.PhysicsScene2D_IsValid(gone));

        // Box and unbox name the same world.
        int boxed = Part4.Box2DPhysicsScene(scene);
        int copy = Part4.Unbox2DPhysicsScene(boxed);
        // Unboxing stores a record of its own, so the handles differ and the records are compared
        // by value.
        Assert.NotEqual(scene, copy);
        Assert.Equal(Bindings.StructStore<PhysicsScene2D>.Get(scene), Bindings.StructStore<PhysicsScene2D>.Get(copy));
        Part4.PhysicsScene2D_Release(0);
    }

    /// <summary>
    /// At 50 parts a second or more, a part lasts at most 0.02 s: 0.05 s needs 2.5 parts, rounded
    /// up to 3, and 0.5 s needs 25, cut to the maximum of 4. No time counts as lost then.
    /// </summary>
    [Theory]
    [InlineData(false, 0.1f, 1)]
    [InlineData(true, 0.05f, 3)]
    [InlineData(true, 0.5f, 4)]
    public void The_sub_step_count_is_that_of_the_scene_s_last_step(bool subStepping, float seconds, int parts)
    {
        Crate(new Vector2(0f, 5f), new Vector2(1f, 1f));
        KilnEngine.Physics2D.UseSubStepping = subStepping;
        KilnEngine.Physics2D.MinSubStepFps = 50f;
        KilnEngine.Physics2D.MaxSubStepCount = 4;

        Assert.Equal(1, Part4.PhysicsScene2D_Simulate(scene, seconds));
        Assert.Equal(parts, Part4.PhysicsScene2D_GetSubStepCount(scene));
        Assert.Equal(0f, Part4.PhysicsScene2D_GetSubStepLostTime(scene));
    }
}
