using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Physics3D;

/// <summary>The short forms of the world's queries, their hit records by reference and their arrays, driven by slot.</summary>
public unsafe class QueryFormTests : PhysicsTest
{
    public QueryFormTests()
    {
        // Layer 2 at z = 5, seen only by a caller's own mask; an ordinary box at z = 9 behind it; a trigger at z = 12.
        Box("hidden", new Vector3(0, 0, 5), Vector3.One).Layer = 2;
        Box("plain", new Vector3(0, 0, 9), Vector3.One);
        Box("zone", new Vector3(0, 0, 12), Vector3.One).GetComponent<BoxCollider>()!.IsTrigger = true;
    }

    static int Q(Quaternion q) => Bindings.StructStore<Quaternion>.Store(q);

    static RayHit Hit(int handle) => Bindings.StructStore<RayHit>.Get(handle);

    [Fact]
    public void Casts_without_a_mask_pass_over_layer_2_and_collecting_overlaps_see_it()
    {
        int o = V(0, 0, 0), d = V(0, 0, 1), hit = 0;
        Assert.Equal(1, Part10.Physics3D_RayHitFar(o, d, &hit));
        Assert.Equal("plain", Hit(hit).Collider!.Name);

        // The box forms without an orientation turn it by nothing; the casts among them see the plain box first.
        Assert.Equal(1, Part10.Physics3D_BoxHitFar(o, V(0.5f, 0.5f, 0.5f), d, &hit));
        Assert.Equal(8f, Hit(hit).distance, 2);
        var hits = new RayHit[4];
        int half = V(0.5f, 0.5f, 0.5f), turn = Q(Quaternion.Identity), array = H(hits);
        // Triggers count as the world's setting says, on by default: the plain box and the zone.
        Assert.Equal(2, Part10.Physics3D_BoxIntoFar(o, half, d, array));
        Assert.Equal(2, Part10.Physics3D_BoxIntoTurned(o, half, d, array, turn));
        Assert.Equal(1, Part10.Physics3D_BoxIntoUpTo(o, half, d, array, turn, 10f));
        Assert.Equal(3, Part10.Physics3D_BoxIntoMask(o, half, d, array, turn, 100f, -1));
        Assert.Equal(array, H(hits));

        // Checks default to -5 as the casts do; collecting overlaps to -1.
        int at = V(0, 0, 5);
        Assert.Equal(0, Part10.Physics3D_CheckSphereAny(at, 0.6f));
        Assert.Equal(Part10.Physics3D_CheckSphere(at, 0.6f, -5, 0), Part10.Physics3D_CheckSphereAny(at, 0.6f));
        Assert.Equal(1, Part10.Physics3D_CheckSphere(at, 0.6f, -1, 0));
        Assert.Equal("hidden", Assert.Single(Obj<Collider[]>(Part10.Physics3D_OverlapSphereAll(at, 0.6f))).Name);
        Assert.Equal(0, Part10.Physics3D_CheckBoxAny(at, V(0.2f, 0.2f, 0.2f)));
        Assert.Single(Obj<Collider[]>(Part10.Physics3D_OverlapBoxAll(at, V(0.2f, 0.2f, 0.2f))));
        var colliders = new Collider[2];
        Assert.Equal(1, Part10.Physics3D_OverlapCapsuleIntoAll(V(0, -0.5f, 5), V(0, 0.5f, 5), 0.2f, H(colliders)));
    }

    [Fact]
    public void A_cast_from_or_along_no_number_fails_and_one_along_a_long_direction_hits_as_along_its_unit()
    {
        int o = V(0, 0, 0), d = V(0, 0, 1), nan = V(float.NaN, 0, 0), far = V(0, 0, float.PositiveInfinity), half = V(0.5f, 0.5f, 0.5f);
        int* hit = stackalloc int[1];
        var hits = new RayHit[2];
        int array = H(hits);
        var refused = new (string Form, Action Call)[]
        {
            ("ray from NaN", () => Part10.Physics3D_RayCheckFar(nan, d)),
            ("ray along NaN", () => Part10.Physics3D_RayHitFar(o, nan, hit)),
            ("ray reaching NaN", () => Part10.Physics3D_RayCheckUpTo(o, d, float.NaN)),
            ("ray along infinity, every hit", () => Part10.Physics3D_RayAllFar(o, far)),
            ("ray from NaN, into an array", () => Part10.Physics3D_RayIntoFar(nan, d, array)),
            ("line to NaN", () => Part10.Physics3D_LineCheckAny(o, nan)),
            ("sphere from NaN", () => Part10.Physics3D_SphereHitFar(nan, 0.5f, d, hit)),
            ("sphere along NaN, every hit", () => Part10.Physics3D_SphereAllFar(o, 0.5f, nan)),
            ("box from NaN", () => Part10.Physics3D_BoxCheckFar(nan, half, d)),
            ("box along NaN, into an array", () => Part10.Physics3D_BoxIntoFar(o, half, nan, array)),
            ("capsule along NaN", () => Part10.Physics3D_CapsuleCheckFar(V(0, -0.5f, 0), V(0, 0.5f, 0), 0.25f, nan)),
            ("capsule whose ends lie further apart than the largest number", () => Part10.Physics3D_OverlapCapsuleIntoAll(V(0, -3e38f, 5), V(0, 3e38f, 5), 0.2f, H(new Collider[2]))),
        };
        foreach ((string form, Action call) in refused)
        {
            *hit = 0;
            var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(call));
            Assert.True(failure.Message.Contains("finite") || failure.Message.Contains("NaN"), form + ": " + failure.Message);
            Assert.True(*hit == 0, form + " wrote a hit record");
        }

        // A direction longer than its length can be squared still names its way.
        int longWay = V(0, 0, 1e30f);
        Assert.Equal(1, Part10.Physics3D_RayHitFar(o, longWay, hit));
        Assert.Equal(8.5f, Hit(*hit).distance, 4);
        Assert.Equal(1, Part10.Physics3D_SphereHitFar(o, 0.5f, longWay, hit));
        Assert.Equal("plain", Hit(*hit).Collider!.Name);
        // The plain box, then the zone behind it.
        Assert.Equal(["plain", "zone"], Array.ConvertAll(Obj<RayHit[]>(Part10.Physics3D_BoxAllFar(o, half, longWay)), h => h.Collider!.Name));
        // So does a capsule whose ends lie further apart than their distance can be squared.
        var colliders = new Collider[2];
        Assert.Equal(1, Part10.Physics3D_OverlapCapsuleIntoAll(V(0, -1e19f, 5), V(0, 1e19f, 5), 0.2f, H(colliders)));
        Assert.Equal("hidden", colliders[0].Name);
    }

    [Fact]
    public void The_casts_that_gather_every_hit_reach_as_far_as_those_that_give_the_first()
    {
        Box("far", new Vector3(0, 0, 150_000), Vector3.One);
        int o = V(0, 0, 20), d = V(0, 0, 1), hit = 0;
        Assert.Equal(1, Part10.Physics3D_SphereHitFar(o, 0.25f, d, &hit));
        Assert.Equal("far", Hit(hit).Collider!.Name);
        Assert.Equal("far", Assert.Single(Obj<RayHit[]>(Part10.Physics3D_SphereAllFar(o, 0.25f, d))).Collider!.Name);
        Assert.Equal("far", Assert.Single(Obj<RayHit[]>(Part10.Physics3D_CapsuleAllFar(V(0, -0.2f, 20), V(0, 0.2f, 20), 0.25f, d))).Collider!.Name);
        Assert.Equal("far", Assert.Single(Obj<RayHit[]>(Part10.Physics3D_RayAllFar(o, d))).Collider!.Name);
        var hits = new RayHit[2];
        Assert.Equal(1, Part10.Physics3D_BoxIntoFar(o, V(0.5f, 0.5f, 0.5f), d, H(hits)));
        Assert.Equal("far", hits[0].Collider!.Name);
    }

    [Fact]
    public void A_ray_or_line_whose_reach_ends_exactly_on_a_face_hits_it_as_every_other_form_does()
    {
        // The plain box's near face lies at z = 8.5.
        int o = V(0, 0, 0), d = V(0, 0, 1), hit = 0;
        Assert.Equal(1, Part10.Physics3D_RayCheckUpTo(o, d, 8.5f));
        Assert.Equal(1, Part10.Physics3D_RayHitUpTo(o, d, &hit, 8.5f));
        Assert.Equal(8.5f, Hit(hit).distance, 4);
        Assert.Equal("plain", Hit(hit).Collider!.Name);
        Assert.Equal(1, Part10.Physics3D_LineCheckAny(o, V(0, 0, 8.5f)));
        Assert.Equal(1, Part10.Physics3D_LineHitAny(o, V(0, 0, 8.5f), &hit));
        Assert.Equal(new Vector3(0, 0, 8.5f), Hit(hit).point);
        Assert.Equal("plain", Assert.Single(Obj<RayHit[]>(Part10.Physics3D_RayAllUpTo(o, d, 8.5f))).Collider!.Name);
        Assert.Equal(1, Part10.Physics3D_SphereHitUpTo(o, 0.5f, d, &hit, 8f));

        // A hair short of the face, none of them reaches it.
        Assert.Equal(0, Part10.Physics3D_RayCheckUpTo(o, d, 8.49f));
        Assert.Equal(0, Part10.Physics3D_LineCheckAny(o, V(0, 0, 8.49f)));
        Assert.Empty(Obj<RayHit[]>(Part10.Physics3D_RayAllUpTo(o, d, 8.49f)));
    }

    [Fact]
    public void The_nearest_point_of_a_collider_at_a_pose_depends_on_the_pose_alone_not_on_where_its_transform_was_turned()
    {
        // A 2-unit cube, then turned by its transform after the world took it in: the world still holds it square.
        SceneObject cube = Box("cube", new Vector3(30, 0, 5), new Vector3(2, 2, 2));
        cube.Transform.Rotation = Quaternion.Euler(0, 45, 0);
        int collider = H(cube.GetComponent<BoxCollider>()!), origin = V(0, 0, 0), at = V(0, 0, 5);
        float edge = 5f - MathF.Sqrt(2f);
        for (int pass = 0; pass < 2; pass++)
        {
            // Square to the pose, its face is nearest; turned by 45 degrees, its edge.
            Assert.Equal(4f, ReadV(Part10.Physics3D_ClosestPoint(origin, collider, at, Q(Quaternion.Identity))).z, 3);
            Assert.Equal(edge, ReadV(Part10.Physics3D_ClosestPoint(origin, collider, at, Q(Quaternion.Euler(0, 45, 0)))).z, 3);
            Part10.Physics3D_SyncTransforms();
        }

        // A pose turned by no number is refused, as a point or position that is no number is.
        int turnedByNaN = Q(new Quaternion(float.NaN, 0, 0, 1));
        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part10.Physics3D_ClosestPoint(origin, collider, at, turnedByNaN)));
        Assert.Contains("rotation", failure.Message);
    }

    [Fact]
    public void Taking_in_transform_changes_now_takes_in_every_fixed_collider_however_many_there_are()
    {
        // More fixed colliders than a step looks at; the one moved is the last the world took in.
        SceneObject moved = null!;
        for (int i = 0; i < 2100; i++)
            moved = Box("post " + i, new Vector3(100 + i * 3, 0, 0), Vector3.One);
        moved.Transform.Position = new Vector3(0, 50, 0);

        Part10.Physics3D_SyncTransforms();

        int hit = 0;
        Assert.Equal(1, Part10.Physics3D_RayHit(V(0, 60, 0), V(0, -1, 0), &hit, 20f, -1, 0));
        Assert.Same(moved.GetComponent<BoxCollider>(), Hit(hit).Collider);
    }

    [Fact]
    public void A_hit_record_by_reference_is_new_on_every_call_and_left_alone_when_the_query_fails()
    {
        int o = V(0, 0, 0), d = V(0, 0, 1);

        // Handle 0 at the address runs on a fresh record and writes a new handle.
        int first = 0;
        Assert.Equal(1, Part10.Physics3D_SphereHit(o, 0.25f, d, &first, 100, -1, 0));
        Assert.NotEqual(0, first);
        int second = first;
        Assert.Equal(1, Part10.Physics3D_SphereHit(o, 0.25f, d, &second, 100, -1, 0));
        Assert.NotEqual(first, second);
        Assert.Equal("hidden", Hit(first).Collider!.Name);
        Assert.Equal("hidden", Hit(second).Collider!.Name);

        // A radius the query refuses fails the entry and writes nothing through the address.
        int* kept = stackalloc int[1];
        *kept = second;
        nint address = (nint)kept;
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part10.Physics3D_SphereHit(o, -1f, d, (int*)address, 100, -1, 0)));
        Assert.Equal(second, *kept);

        // With the store full the address gets 0, hit or miss.
        while (Bindings.StructStore<RayHit>.Store(default) != 0)
        {
        }
        Assert.Equal(1, Part10.Physics3D_SphereHit(o, 0.25f, d, kept, 100, -1, 0));
        Assert.Equal(0, *kept);
    }

    [Fact]
    public void A_step_asked_by_script_moves_bodies_only_while_scripts_advance_the_world()
    {
        Time.FixedDeltaTime = Step;
        SceneObject crate = Box("crate", new Vector3(20, 10, 0), Vector3.One, body: true);

        Part10.Physics3D_Simulate(Step);
        Assert.Equal(10f, crate.Transform.Position.y);
        Assert.Contains(Logged, l => l.Kind == LogKind.Warning);

        Part10.Physics3D_SetSimulationMode((int)SimulationMode.Script);
        for (int i = 0; i < 10; i++)
            Part10.Physics3D_Simulate(Step);
        Assert.True(crate.Transform.Position.y < 9.95f, $"the crate stayed at {crate.Transform.Position.y}");
    }
}
