/*
 * Drives ray casts, shape casts, distances, forces, pose conversions and JSON writes of the 2D
 * world through the native entries. A test builds its scene with Ground and Crate, passes objects,
 * vectors and records to the entries as integer handles, and looks the answers up in the object or
 * struct store. Calls that run inside DuringUpdate surface a failing entry as
 * EntryFailedException, which the tests of refused input catch. Motion shows only after Steps has
 * advanced the world. Slots called by number must be cast to the exact signature of that slot,
 * since nothing checks the cast.
 */
using System;
using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Physics2D;

/// <summary>The 2D world driven the way the native library drives it: through the block's raw function pointers.</summary>
public unsafe class EntryTests : Physics2DEntryTest
{
    /// <summary>
    /// Entries hand vectors back as handles, so the value has to be fetched from the struct store
    /// before it can be compared.
    /// </summary>
    static Vector2 ReadVec(int handle) => Bindings.StructStore<Vector2>.Get(handle);

    [Fact]
    public void A_ray_cast_names_the_collider_and_the_point_it_hit()
    {
        // The box spans x 2 to 4, so a ray from the origin along +x enters it at (2, 0). Over a
        // length of 100 that is a fraction of 0.02.
        BoxCollider2D box = Ground(new Vector2(3f, 0f), new Vector2(2f, 2f));
        int hit = 0;
        // As a mask, -5 has all bits set but bit 2, so it takes in all layers except layer 2.
        NativeSide.DuringUpdate(() =>
            hit = Part10.Physics2D_RaycastMask(Vec(0f, 0f), Vec(1f, 0f), 100f, -5));

        int collider = Part4.RayHit2D_GetCollider(hit);
        int point = Part4.RayHit2D_GetPoint(hit);
        float fraction = Part4.RayHit2D_GetFraction(hit);

        Assert.Same(box, Bindings.ObjectStore.Get(collider));
        Assert.Equal(new Vector2(2f, 0f), ReadVec(point));
        Assert.Equal(0.02f, fraction, 5);
    }

    [Fact]
    public void A_miss_still_gives_a_record_that_names_no_collider_and_layer_2_is_left_out_by_default()
    {
        Ground(new Vector2(3f, 0f), new Vector2(2f, 2f), layer: 2);
        // This form takes no mask, so the default one applies and passes over the box on layer 2.
        // The handle is still not 0: a caller recognises a miss by the collider being 0, not by
        // the record being absent.
        int hit = Part10.Physics2D_Raycast(Vec(0f, 0f), Vec(1f, 0f));
        Assert.NotEqual(0, hit);
        Assert.Equal(0, Part4.RayHit2D_GetCollider(hit));
    }

    // A query measured from a collider leaves it out of its own results; a later 3D ray is no query of that collider.
    [Theory]
    [InlineData(266)]
    [InlineData(268)]
    [InlineData(269)]
    public void A_3D_ray_after_a_query_measured_from_a_collider_still_hits_that_collider(int earlier)
    {
        RigidBody2D crate = Crate(default, new Vector2(1f, 1f));
        BoxCollider2D box = crate.SceneObject!.GetComponent<BoxCollider2D>()!;
        BoxCollider2D other = Ground(new Vector2(3f, 0f), new Vector2(1f, 1f));
        // The ray runs along z through the origin, where the crate is, and passes the other box at
        // x 3 by.
        int ray = Bindings.StructStore<Ray>.Store(new Ray(new Vector3(0f, 0f, -10f), new Vector3(0f, 0f, 1f)));
        var hits = new RayHit2D[2];
        int hit = 0, count = 0;
        // The earlier query and both rays run in one update, so a collider still left out after
        // the first query would be missing from the rays that follow it.
        NativeSide.DuringUpdate(() =>
        {
            // Slot 266 measures between two colliders, while 268 and 269 take a point and then a
            // handle: the collider for 268, its body for 269.
            if (earlier == 266)
                Part10.Physics2D_Distance(Handle(box), Handle(other));
            else
                ((delegate* unmanaged[Cdecl]<int, int, int>)NativeSide.Slot(10, earlier))(Vec(5f, 0f), Handle(earlier == 268 ? box : crate));
            hit = Part10.Physics2D_GetRayIntersection(ray);
            count = Part10.Physics2D_GetRayIntersectionInto(ray, Handle(hits), 100f, -1);
        });
        Assert.Same(box, Bindings.StructStore<RayHit2D>.Get(hit).Collider);
        // The array has room for two hits, so a count of 1 also shows that the collider is not
        // reported twice.
        Assert.Equal(1, count);
        Assert.Same(box, hits[0].Collider);
    }

    // A collider switched off or on an inactive object is in no world: it touches nothing and has no valid separation.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_collider_out_of_the_world_touches_nothing_and_measures_no_valid_distance(bool inactive)
    {
        KilnEngine.Physics2D.Gravity = new Vector2(0f, -10f);
        // The top of the ground is at y -0.5 and the crate's underside starts at -0.3, so the
        // crate falls 0.2 units and comes to rest well within the 30 steps.
        BoxCollider2D ground = Ground(new Vector2(0f, -1f), new Vector2(10f, 1f));
        RigidBody2D crate = Crate(new Vector2(0f, 0.2f), new Vector2(1f, 1f));
        BoxCollider2D box = crate.SceneObject!.GetComponent<BoxCollider2D>()!;
        Steps(30);
        // Contact and a valid distance are shown first, so the zeros further down come from taking
        // the collider out of the world and not from a pair that never met.
        Assert.Equal(1, Part10.Physics2D_IsTouching(Handle(box), Handle(ground)));
        Assert.Equal(1, Bindings.StructStore<ColliderDistance2D>.Get(Part10.Physics2D_Distance(Handle(box), Handle(ground))).isValid);

        if (inactive)
            crate.SceneObject.SetActive(false);
        else
            box.Enabled = false;
        NativeSide.DuringUpdate(() =>
        {
            // Both orders are asked, because the collider that is out of the world may be either
            // argument.
            Assert.Equal(0, Part10.Physics2D_IsTouching(Handle(box), Handle(ground)));
            Assert.Equal(0, Part10.Physics2D_IsTouching(Handle(ground), Handle(box)));
            Assert.Equal(0, Part10.Physics2D_IsTouchingLayers(Handle(box)));
            Assert.Equal(0, Part10.Physics2D_IsTouchingLayersOf(Handle(box), -1));
            Assert.Equal(0, Bindings.StructStore<ColliderDistance2D>.Get(Part10.Physics2D_Distance(Handle(box), Handle(ground))).isValid);
            Assert.Equal(0, Bindings.StructStore<ColliderDistance2D>.Get(Part10.Physics2D_Distance(Handle(ground), Handle(box))).isValid);
            // Its nearest point is the position asked about; its casts and overlaps find nothing.
            Assert.Equal(new Vector2(5f, 7f), ReadVec(Part10.Physics2D_ClosestPoint(Vec(5f, 7f), Handle(box))));
            var hits = new RayHit2D[2];
            // The list starts with an entry in it, so finding it empty afterwards shows that the
            // overlap query clears old results even when it finds nothing.
            var found = new System.Collections.Generic.List<Collider2D> { ground };
            Assert.Equal(0, Part14.Collider2D_Cast(Handle(box), Vec(0f, -1f), Handle(hits)));
            Assert.Equal(0, Part10.Physics2D_OverlapColliderAll(Handle(box), Handle(found)));
            Assert.Empty(found);
            Assert.Equal(0, Part14.Collider2D_OverlapPoint(Handle(box), Vec(0f, 0f)));
        });
        // A destroyed collider still fails.
        DestroyNow(box);
        // A collider that is switched off answers with "nothing", but the handle of a destroyed
        // one is an error, so the same call now has to throw.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part10.Physics2D_IsTouching(Handle(box), Handle(ground))));
    }

    // Out of the world a query finds nothing, but what is asked of it is no more a number there than in one.
    [Fact]
    public void Queries_of_a_body_or_collider_out_of_the_world_refuse_what_is_no_number_as_the_world_does()
    {
        RigidBody2D crate = Crate(new Vector2(5f, 0f), new Vector2(1f, 1f));
        int body = Handle(crate), box = Handle(crate.SceneObject!.GetComponent<BoxCollider2D>()!);
        // This body's object stays active but has no collider, which is a second way for a query
        // to have nothing to look at.
        int bare = Handle(new SceneObject("bare").AddComponent<RigidBody2D>());
        int ground = Handle(Ground(new Vector2(0f, -3f), new Vector2(1f, 1f)));
        // From here on the crate's body and box are out of the world, so the queries below could
        // return early without ever looking at their arguments.
        crate.SceneObject.SetActive(false);
        Steps(1);
        int nan = Vec(float.NaN, 0f), far = Vec(float.PositiveInfinity, 0f), right = Vec(1f, 0f), zero = Vec(0f, 0f);
        int hits = Handle(new RayHit2D[2]), hitList = Handle(new List<RayHit2D>()), found = Handle(new List<Collider2D>());
        // Each question carries a single bad argument among good ones, so a refusal can only be
        // about that argument. The bad values are NaN, infinity and, for the collider's ray, a
        // negative distance.
        var asks = new (string What, Func<int> Ask)[]
        {
            ("nearest point of a body", () => Part13.RigidBody2D_ClosestPoint(body, nan)),
            ("nearest point of a body, infinitely far", () => Part13.RigidBody2D_ClosestPoint(body, far)),
            ("nearest point of a collider", () => Part10.Physics2D_ClosestPoint(far, box)),
            ("point in a body", () => Part13.RigidBody2D_OverlapPoint(body, nan)),
            ("point in a body with no collider", () => Part13.RigidBody2D_OverlapPoint(bare, nan)),
            ("body cast direction", () => Part13.RigidBody2D_Cast(body, nan, hits)),
            ("body cast distance", () => Part13.RigidBody2D_CastDistance(body, right, hits, float.NaN)),
            ("body cast at a pose", () => Part13.RigidBody2D_CastAt(body, nan, 0f, right, hitList, 1f)),
            ("body distance at a pose", () => Part13.RigidBody2D_DistanceAt(body, zero, float.NaN, ground, zero, 0f)),
            ("collider cast direction", () => Part14.Collider2D_Cast(box, nan, hits)),
            ("collider ray distance", () => Part14.Collider2D_RaycastDistance(box, right, hits, -1f)),
            ("collider distance at a pose", () => Part10.Physics2D_DistanceAt(box, zero, 0f, ground, nan, 0f)),
            ("collider overlap at a pose", () => Part4.PhysicsScene2D_OverlapColliderAt(nan, 0f, box, found)),
        };
        // Questions that were answered are collected by name instead of failing at once, so one
        // run lists them all.
        var answered = new List<string>();
        foreach ((string what, Func<int> ask) in asks)
        {
            try
            {
                // Reaching the next line means the entry accepted the bad argument. The filter on
                // the catch lets through only the two expected wordings, so a failure for another
                // reason still breaks the test.
                NativeSide.DuringUpdate(() => ask());
                answered.Add(what);
            }
            catch (EntryFailedException e) when (e.Message.Contains("finite") || e.Message.Contains("distance must"))
            {
            }
        }
        Assert.Empty(answered);
    }

    // The slots whose arguments do not follow the common order, each checked by an answer only the right order gives.
    [Fact]
    public void Casts_and_distances_read_their_arguments_in_the_order_of_their_slots()
    {
        BoxCollider2D box = Ground(new Vector2(3f, 0f), new Vector2(2f, 2f));
        // This box spans y 1.2 to 1.4, above the line y 0 along which the casts run, so only a
        // shape that reaches higher than 1.2 can meet it.
        BoxCollider2D high = Ground(new Vector2(8f, 1.3f), new Vector2(1f, 0.2f));
        var hits = new RayHit2D[4];
        // Origin, direction, array, distance, mask: too short a distance reaches nothing.
        Assert.Equal(0, Part10.Physics2D_RaycastIntoMask(Vec(0f, 0f), Vec(1f, 0f), Handle(hits), 1.5f, -1));
        // The near face is at x 2: a distance of 1.5 falls short of it and 100 reaches it. The
        // last of the three calls has the length but asks only for layer 3, where there is no box.
        Assert.Equal(1, Part10.Physics2D_RaycastIntoMask(Vec(0f, 0f), Vec(1f, 0f), Handle(hits), 100f, -1));
        Assert.Equal(0, Part10.Physics2D_RaycastIntoMask(Vec(0f, 0f), Vec(1f, 0f), Handle(hits), 100f, 1 << 3));
        // A capsule of (1, 3) with its round ends up and down reaches the high box; one of (3, 1) lying down does not.
        Assert.Same(high, Hit(Part10.Physics2D_CapsuleCastDistance(Vec(6f, 0f), Vec(1f, 3f), (int)CapsuleDirection2D.Vertical, 0f, Vec(1f, 0f), 10f)).Collider);
        // The upright capsule reaches y 1.5 and the lying one only 0.5. Both start from x 6, clear
        // of the first box, which ends at x 4.
        Assert.Null(Hit(Part10.Physics2D_CapsuleCastDistance(Vec(6f, 0f), Vec(3f, 1f), (int)CapsuleDirection2D.Horizontal, 0f, Vec(1f, 0f), 10f)).Collider);
        // 3D rays: ray, array, distance, mask and ray, distance, list, mask.
        int ray = Bindings.StructStore<Ray>.Store(new Ray(new Vector3(3f, 0f, -5f), new Vector3(0f, 0f, 1f)));
        // The ray starts at z -5 and the box lies at z 0, so a distance of 10 reaches it and 4
        // does not.
        Assert.Equal(1, Part10.Physics2D_GetRayIntersectionInto(ray, Handle(hits), 10f, -1));
        var list = new System.Collections.Generic.List<RayHit2D>();
        Assert.Equal(1, Part10.Physics2D_GetRayIntersectionIntoList(ray, 10f, Handle(list), -1));
        Assert.Same(box, list[0].Collider);
        Assert.Equal(0, Part10.Physics2D_GetRayIntersectionIntoList(ray, 4f, Handle(list), -1));
        // The list still held the earlier hit, so it has to be emptied by a query that finds
        // nothing.
        Assert.Empty(list);
        // Collider A, position A, angle A, collider B, position B, angle B: boxes of 1 by 0.2 set 3 apart, less their
        // contact skins; turned a quarter, A is 0.2 wide.
        float Apart(float angleA) => Bindings.StructStore<ColliderDistance2D>.Get(Part10.Physics2D_DistanceAt(Handle(high), Vec(20f, 20f), angleA, Handle(high), Vec(23f, 20f), 0f)).distance;
        // Both poses are passed in, so one collider can stand in for A and B wherever it really
        // is. The gaps come to 1.98 with A flat and 2.38 with A turned.
        Assert.Equal(3f - 0.5f - 0.5f - 0.02f, Apart(0f), 3);
        Assert.Equal(3f - 0.1f - 0.5f - 0.02f, Apart(90f), 3);
        // A minimum depth above the collider's leaves it out.
        box.Transform.Position = new Vector3(3f, 0f, 5f);
        Steps(1);
        // The box is now at depth 5, so a minimum of 6 leaves it out and a minimum of 4 keeps it.
        Assert.Null(Hit(Part10.Physics2D_RaycastMin(Vec(0f, 0f), Vec(1f, 0f), 100f, -1, 6f)).Collider);
        Assert.Same(box, Hit(Part10.Physics2D_RaycastMin(Vec(0f, 0f), Vec(1f, 0f), 100f, -1, 4f)).Collider);
    }

    static RayHit2D Hit(int handle) => Bindings.StructStore<RayHit2D>.Get(handle);

    [Fact]
    public void An_impulse_through_the_entries_moves_a_body_the_steps_then_carry()
    {
        // Without gravity the impulse is the only thing that moves the crate, so its velocity
        // stays constant over the steps.
        KilnEngine.Physics2D.Gravity = default;
        RigidBody2D crate = Crate(default, new Vector2(1f, 1f));
        int body = Handle(crate);
        NativeSide.DuringUpdate(() =>
            Part13.RigidBody2D_AddForceMode(body, Vec(3f, 0f), (int)ForceMode2D.Impulse));

        Steps(50);

        int velocity = Part13.RigidBody2D_GetLinearVelocity(body);
        int position = Part13.RigidBody2D_GetPosition(body);
        // An impulse of 3 gives a velocity of 3, and 50 steps make one second, so the crate has
        // also moved 3 units. The position is compared more loosely because it adds up over the
        // steps.
        Assert.Equal(3f, ReadVec(velocity).x, 3);
        Assert.Equal(3f, ReadVec(position).x, 2);
        // The scene object's transform has to follow the body, so both are checked.
        Assert.Equal(3f, crate.Transform.Position.x, 2);
    }

    // A body turned a quarter anticlockwise: its own x axis is the world's y, its own y the world's -x.
    [Theory]
    [InlineData(954, 2f, 0f, 0f, 2f)]
    [InlineData(954, 0f, 3f, -3f, 0f)]
    [InlineData(955, 2f, 0f, 0f, 2f)]
    [InlineData(956, 0f, 3f, -3f, 0f)]
    public void A_force_in_the_body_s_own_space_is_turned_into_the_world_by_the_body_s_rotation(int slot, float x, float y, float worldX, float worldY)
    {
        KilnEngine.Physics2D.Gravity = default;
        RigidBody2D crate = Crate(default, new Vector2(1f, 1f));
        // At 90 degrees a push of 2 along the body's x becomes (0, 2) in the world, and a push of
        // 3 along its y becomes (-3, 0).
        crate.Rotation = 90f;
        int body = Handle(crate);
        float mass = crate.Mass;
        NativeSide.DuringUpdate(() =>
        {
            // Slot 954 takes a handle to a vector, while 955 and 956 take a plain number for the
            // body's x and y. The two need different function pointer types.
            if (slot == 954)
                ((delegate* unmanaged[Cdecl]<int, int, int, void>)NativeSide.Slot(13, slot))(body, Vec(x, y), (int)ForceMode2D.Impulse);
            else
                ((delegate* unmanaged[Cdecl]<int, float, int, void>)NativeSide.Slot(13, slot))(body, slot == 955 ? x : y, (int)ForceMode2D.Impulse);
        });
        // An impulse changes the velocity by impulse over mass, so multiplying by the mass gives
        // back the impulse in world space, whatever the crate weighs.
        Vector2 velocity = crate.LinearVelocity * mass;
        Assert.Equal(worldX, velocity.x, 3);
        Assert.Equal(worldY, velocity.y, 3);
    }

    [Fact]
    public void Points_and_vectors_go_between_the_body_s_space_and_the_world_by_its_pose()
    {
        RigidBody2D crate = Crate(new Vector2(2f, 1f), new Vector2(1f, 1f));
        crate.Rotation = 90f;
        int body = Handle(crate);
        Vector2 Call(int slot, float x, float y) => ReadVec(((delegate* unmanaged[Cdecl]<int, int, int>)NativeSide.Slot(13, slot))(body, Vec(x, y)));
        // The four slots come in pairs that undo each other: 961 and 962 take points into the
        // body's space and back, 963 and 964 do so for vectors. World point (2, 2) is (0, 1) away
        // from the body at (2, 1), which is (1, 0) on its turned axes. Vectors ignore the
        // position, so (0, 1) gives (1, 0) directly.
        AssertNear(new Vector2(1f, 0f), Call(961, 2f, 2f));
        AssertNear(new Vector2(2f, 2f), Call(962, 1f, 0f));
        AssertNear(new Vector2(1f, 0f), Call(963, 0f, 1f));
        AssertNear(new Vector2(0f, 1f), Call(964, 1f, 0f));
        // The centre of mass is kept in the body's space and read back in the world's.
        Part13.RigidBody2D_SetCenterOfMass(body, Vec(0.25f, 0f));
        AssertNear(new Vector2(0.25f, 0f), ReadVec(Part13.RigidBody2D_GetCenterOfMass(body)));
        // The offset (0.25, 0) turned a quarter is (0, 0.25), and adding the body's position (2,
        // 1) gives (2, 1.25).
        AssertNear(new Vector2(2f, 1.25f), ReadVec(Part13.RigidBody2D_GetWorldCenterOfMass(body)));
    }

    // However hard gravity pulls a body, or a force or torque pushes it, it moves at the top speeds rather than stopping dead.
    [Theory]
    [InlineData("gravity scale", 1e30f)]
    [InlineData("gravity scale", -3e38f)]
    [InlineData("gravity", 1e30f)]
    [InlineData("force", 3e38f)]
    [InlineData("torque", 3e38f)]
    [InlineData("forces", 3e38f)]
    [InlineData("torques", 3e38f)]
    public void A_body_pulled_past_any_measure_moves_at_the_top_speed(string pull, float amount)
    {
        RigidBody2D crate = Crate(default, new Vector2(0.1f, 0.1f));
        int body = Handle(crate);
        if (pull == "gravity scale")
            Part13.RigidBody2D_SetGravityScale(body, amount);
        if (pull == "gravity")
            Part10.Physics2D_SetGravity(Vec(0f, -amount));
        // Forces are applied again before each step, while the gravity settings made above stay in
        // force for both.
        for (int i = 0; i < 2; i++)
        {
            // Two pushes in one step add up past the largest number.
            for (int push = 0; pull is "forces" or "torques" && push < 2; push++)
            {
                // One push of 3e38 still fits in a float, whose largest value is about 3.4e38, but
                // the sum of two does not.
                if (pull == "forces")
                    Part13.RigidBody2D_AddForce(body, Vec(0f, -amount));
                else
                    Part13.RigidBody2D_AddTorque(body, amount);
            }
            if (pull == "force")
                Part13.RigidBody2D_AddForce(body, Vec(0f, -amount));
            if (pull == "torque")
                Part13.RigidBody2D_AddTorque(body, amount);
            Steps(1);
        }

        Vector2 at = ReadVec(Part13.RigidBody2D_GetPosition(body));
        // A positive amount pulls down and a negative gravity scale pulls up. Multiplying by the
        // sign makes the distance positive in both cases, so one bound serves all rows.
        float moved = MathF.Sign(amount) * -at.y, turned = Part13.RigidBody2D_GetRotation(body);
        // A torque must turn the body far while its centre hardly drops. The other pulls must
        // carry it far along y with no drift in x, and the result must be finite.
        if (pull is "torque" or "torques")
            Assert.True(turned > 500f && at.y > -0.1f, $"turned {turned}, at {at}");
        else
            Assert.True(moved > 150f && float.IsFinite(moved) && at.x == 0f, $"at {at}");
    }

    /// <summary>
    /// A small tolerance is needed because the sine and cosine of a quarter turn are rounded and
    /// leave tiny remainders where the expected value is 0.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True((expected - actual).Magnitude < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_filter_made_through_the_record_entries_leaves_out_its_layer()
    {
        // The box on layer 8 stands in front of the other one, so the ray would report it first if
        // the filter let it through.
        Ground(new Vector2(2f, 0f), new Vector2(1f, 1f), layer: 8);
        BoxCollider2D far = Ground(new Vector2(4f, 0f), new Vector2(1f, 1f));
        int filter = Bindings.StructStore<ContactFilter2D>.Store(default);
        // The reset returns a new handle, and the mask and the cast below must both use that one.
        int open = Part4.ContactFilter2D_NoFilter(filter);
        int mask = Bindings.StructStore<LayerMask>.Store(new LayerMask { value = ~(1 << 8) });
        Part4.ContactFilter2D_SetLayerMask(open, mask);
        // There is room for more hits than there are boxes, so a count of 1 comes from the filter
        // and not from a full array.
        var hits = new RayHit2D[3];

        int count = 0;
        NativeSide.DuringUpdate(() =>
            count = Part10.Physics2D_RaycastInto(Vec(0f, 0f), Vec(1f, 0f), open, Handle(hits)));

        Assert.Equal(1, count);
        Assert.Same(far, hits[0].Collider);
        Assert.True(Bindings.StructStore<ContactFilter2D>.Get(open).useLayerMask);
    }

    [Fact]
    public void Bad_input_fails_the_entry_with_a_clear_message_and_leaves_the_world_working()
    {
        RigidBody2D crate = Crate(new Vector2(0f, 5f), new Vector2(1f, 1f));
        int body = Handle(crate);
        // The polygon shares its object with the ground's box, but its error state is read from
        // its own handle, so the box does not hide it.
        int polygon = Handle(Ground(default, new Vector2(1f, 1f)).SceneObject!.AddComponent<PolygonCollider2D>());

        var nan = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() =>
            Part13.RigidBody2D_SetMass(body, float.NaN)));
        Assert.Contains("mass", nan.Message, StringComparison.OrdinalIgnoreCase);
        // A conversion, or the velocity at a point, of what is no number is refused rather than answered as no
        // number; so is one whose answer would pass the largest number.
        crate.Rotation = 45f;
        // Slots 961 to 966 share one signature, so a loop can feed them all the same NaN. The
        // message must name the kind of argument, point or vector, that the slot takes.
        foreach ((int slot, string what) in new[] { (961, "point"), (962, "point"), (963, "vector"), (964, "vector"), (965, "point"), (966, "point") })
        {
            var refused = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() =>
                ((delegate* unmanaged[Cdecl]<int, int, int>)NativeSide.Slot(13, slot))(body, Vec(float.NaN, 0f))));
            Assert.Contains(what, refused.Message);
        }
        // Both components are finite, but at 45 degrees they add up to about 4.24e38 on one axis,
        // past the largest float. The result is therefore what gets refused here, not the input.
        var tooFar = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() =>
            Part13.RigidBody2D_GetRelativeVector(body, Vec(3e38f, 3e38f))));
        Assert.Contains("too far", tooFar.Message);

        var negative = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() =>
            Part14.BoxCollider2D_SetSize(Handle(crate.SceneObject!.GetComponent<BoxCollider2D>()!), Vec(-1f, 1f))));
        Assert.Contains("size", negative.Message);

        // Two points make no polygon: the path is left out with a log line, and the collider says why.
        int twoPoints = Handle(new[] { new Vector2(0f, 0f), new Vector2(1f, 0f) });
        // This call must not throw, unlike the ones above: bad points are reported through the log
        // and the collider's error state.
        NativeSide.DuringUpdate(() => Part14.PolygonCollider2D_SetPoints(polygon, twoPoints));
        Assert.Equal((int)Collider2DErrorState.NoShapes, Part14.Collider2D_GetErrorState(polygon));
        Assert.Contains(Logged, line => line.Text.Contains("3 are needed"));

        DestroyNow(crate);
        // The handle outlives the body, so the entry has to notice that its target is gone and say
        // so.
        var destroyed = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() =>
            Part13.RigidBody2D_GetPosition(body)));
        Assert.Contains("destroyed", destroyed.Message);

        // A body made after all the failures must still fall, which shows that none of them
        // stopped the simulation.
        RigidBody2D other = Crate(new Vector2(5f, 5f), new Vector2(1f, 1f));
        Steps(10);
        Assert.True(other.Transform.Position.y < 5f, "the world still steps");
    }

    /// <summary>
    /// The second value is part of the expected message, and null marks the row whose numbers are
    /// valid and must be accepted.
    /// </summary>
    [Theory]
    [InlineData("{\"mass\":\"NaN\"}", "mass must lie above 0")]
    [InlineData("{\"linearDrag\":-1}", "LinearDrag must be a finite")]
    [InlineData("{\"angularDrag\":\"Infinity\"}", "AngularDrag must be a finite")]
    [InlineData("{\"gravityScale\":\"NaN\"}", "gravity scale")]
    [InlineData("{\"mass\":2,\"linearDrag\":0.5}", null)]
    public void A_json_number_the_2d_body_refuses_fails_in_its_setters_words_and_the_body_moves_on_finite(string json, string? words)
    {
        RigidBody2D crate = Crate(new Vector2(0, 5), Vector2.One);
        // One step first, so the JSON is written over a body that is already being simulated.
        Steps(1);

        // A local function lets the same write be run plainly for the valid row and handed to
        // Assert.Throws for the refused ones.
        void Write() => NativeSide.DuringUpdate(() => Part9.InternalExtensions_FromJsonOverwrite(NativeSide.StringNew(json), Handle(crate)));
        if (words is null)
            Write();
        else
            Assert.Contains(words, Assert.Throws<EntryFailedException>(Write).Message);

        // Switching the object off and on takes the body out of the world and puts it back, so a
        // bad number that a refused write had left behind would get into the simulation here.
        crate.SceneObject!.SetActive(false);
        crate.SceneObject.SetActive(true);
        for (int i = 0; i < 10; i++)
        {
            // The force brings mass into the motion and the drag acts on the speed it gives, so a
            // bad value in either would spread to the position within these steps.
            crate.AddForce(new Vector2(1, 0));
            Steps(1);
        }
        Vector3 at = crate.Transform.Position;
        // NaN or infinity on either axis fails the test, and y below 5 shows that the body still
        // falls from where it started.
        Assert.True(float.IsFinite(at.x) && float.IsFinite(at.y) && at.y < 5f, $"the crate is at {at}");
    }

    static void DestroyNow(EngineObject target) => EngineObject.DestroyNow(target);
}
