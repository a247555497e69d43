/*
 * Tests what ray and overlap queries find and what trigger and collision notices tell the
 * components that listen. Queries go through the Part10 slots, which write hit records into a
 * struct store or return arrays by handle. For notices, a test attaches one of three nested
 * listeners, steps the world and compares what was collected: Listener keeps texts, Keeper keeps
 * the collision records themselves, and Destroyer destroys the other party inside the notice.
 * Scenes are mostly boxes placed so that the expected distances and landing heights follow from
 * their half sizes.
 */
using System.Collections.Generic;
using System.Linq;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Physics3D;

public unsafe class QueryAndEventTests : PhysicsTest
{
    public QueryAndEventTests() => Time.FixedDeltaTime = Step;

    /// <summary>
    /// Turns notices into texts in the order they arrive, reading the record while the notice runs.
    /// Stay notices are left out, so a long rest adds nothing to the list. The True in "hit crate
    /// True" says that the record held at least one contact.
    /// </summary>
    sealed class Listener : Component, ITriggerNotices, ICollisionNotices
    {
        public readonly List<string> Heard = [];
        public void OnTriggerEnter(Collider other) => Heard.Add("enter " + other.Name);
        public void OnTriggerStay(Collider other) { }
        public void OnTriggerExit(Collider other) => Heard.Add("exit " + other.Name);
        public void OnCollisionEnter(Collision c) => Heard.Add($"hit {c.Collider!.Name} {c.ContactCount > 0}");
        public void OnCollisionStay(Collision c) { }
        public void OnCollisionExit(Collision c) => Heard.Add("left " + c.Collider!.Name);
    }

    [Fact]
    public void A_ray_hits_the_nearest_collider_with_its_point_normal_and_distance()
    {
        SceneObject near = Box("near", new Vector3(0, 0, 5), Vector3.One);
        Box("far", new Vector3(0, 0, 9), new Vector3(3, 3, 1));
        int hitHandle = 0;
        // The direction has length 2, yet the distance must come back in metres: the near face is
        // at 5 - 0.5 = 4.5. A mask of -1 has all bits set and so takes in all layers.
        int found = Part10.Physics3D_RayHit(V(0, 0, 0), V(0, 0, 2), &hitHandle, 100f, -1, 0);
        Assert.Equal(1, found);
        RayHit hit = Bindings.StructStore<RayHit>.Get(hitHandle);
        Assert.Equal(4.5f, hit.distance, 3);
        Assert.Equal(4.5f, hit.point.z, 3);
        Assert.Equal(-1f, hit.normal.z, 3);
        Assert.Same(near.GetComponent<BoxCollider>(), hit.Collider);

        // A miss writes a new handle too, and the old record stays as it was.
        int before = hitHandle;
        Assert.Equal(0, Part10.Physics3D_RayHit(V(0, 10, 0), V(0, 1, 0), &hitHandle, 100f, -1, 0));
        Assert.NotEqual(before, hitHandle);
        Assert.Equal(4.5f, Bindings.StructStore<RayHit>.Get(before).distance, 3);

        var all = Obj<RayHit[]>(Part10.Physics3D_RayAllFar(V(0, 0, 0), V(0, 0, 1)));
        // The hits are expected nearest first; the second is the far box's face at 9 - 0.5 = 8.5.
        Assert.Equal([4.5f, 8.5f], [all[0].distance, all[1].distance]);
    }

    /// <summary>
    /// The unit box starts with its centre 10 ahead. Moving it or its parent puts the centre at 20
    /// and the face at 19.5. The turn by 90° carries it onto the x axis at the same distance, 9.5.
    /// Scaling by 3 puts the centre at 30 and makes the half size 1.5, so the face is at 28.5.
    /// </summary>
    [Theory]
    [InlineData("its own move", 19.5f)]
    [InlineData("its parent's move", 19.5f)]
    [InlineData("its parent's turn", 9.5f)]
    [InlineData("its parent's scale", 28.5f)]
    public void A_fixed_collider_the_world_holds_still_follows_a_later_change_of_its_own_pose_or_its_parents(string change, float distance)
    {
        // A unit box 10 ahead under a parent at the origin, taken in by steps that find it standing still.
        var parent = new SceneObject("parent");
        SceneObject box = Box("box", new Vector3(0, 0, 10), Vector3.One);
        // The parent is unmoved, unturned and unscaled here, so the box's local position equals
        // its world position, and the later changes can be worked out from (0, 0, 10).
        box.Transform.SetParent(parent.Transform, true);
        Steps(3);
        Assert.Equal(9.5f, Cast(new Vector3(0, 0, 1)), 3);

        if (change == "its own move")
            box.Transform.LocalPosition = new Vector3(0, 0, 20);
        else if (change == "its parent's move")
            parent.Transform.Position = new Vector3(0, 0, 10);
        else if (change == "its parent's turn")
            parent.Transform.Rotation = Quaternion.Euler(0, 90, 0);
        else
            parent.Transform.LocalScale = new Vector3(3, 3, 3);
        // One step must be enough for the world to take in the changed pose.
        Steps(1);

        // Along the box's new bearing from the origin, the near face is hit where the change put it.
        Vector3 bearing = change == "its parent's turn" ? new Vector3(1, 0, 0) : new Vector3(0, 0, 1);
        Assert.Equal(distance, Cast(bearing), 3);
    }

    /// <summary>
    /// Casts from the origin over 100 m and requires a hit, so a collider left at its old bearing
    /// fails here instead of giving the distance of an empty record.
    /// </summary>
    static float Cast(Vector3 direction)
    {
        int hit = 0;
        Assert.Equal(1, Part10.Physics3D_RayHit(V(0, 0, 0), V(direction), &hit, 100f, -1, 0));
        return Bindings.StructStore<RayHit>.Get(hit).distance;
    }

    /// <summary>
    /// The hidden box on layer 2 stands in front of the trigger, so the ray's result shows which of
    /// the two a mask admits. The overlap sphere ends at z = 3.6, short of the trigger's face at
    /// 5.5, so its one result is the hidden box.
    /// </summary>
    [Fact]
    public void Masks_and_triggers_decide_what_a_query_sees()
    {
        SceneObject hidden = Box("hidden", new Vector3(0, 0, 3), Vector3.One);
        hidden.Layer = 2;
        SceneObject trigger = Box("trigger", new Vector3(0, 0, 6), Vector3.One);
        trigger.GetComponent<BoxCollider>()!.IsTrigger = true;

        // The short form passes over layer 2 but sees the trigger, as the world's setting says.
        Assert.Equal(1, Part10.Physics3D_RayCheckFar(V(0, 0, 0), V(0, 0, 1)));
        // -5 is every bit but bit 2, which leaves out the hidden box on layer 2. With triggers
        // refused as well, nothing remains to be hit.
        Assert.Equal(0, Part10.Physics3D_RayCheck(V(0, 0, 0), V(0, 0, 1), 100, -5, (int)TriggerInteraction.Never));
        // 4 is 1 << 2, layer 2 alone, so the hidden box is hit this time.
        Assert.Equal(1, Part10.Physics3D_RayCheck(V(0, 0, 0), V(0, 0, 1), 100, 4, 0));
        // Overlaps that collect default to every layer.
        Assert.Single(Obj<Collider[]>(Part10.Physics3D_OverlapSphereAll(V(0, 0, 3), 0.6f)));
    }

    [Fact]
    public void A_trigger_reports_enter_and_exit_once_each_to_both_sides()
    {
        SceneObject zone = Box("zone", new Vector3(0, 0, 0), new Vector3(2, 2, 2));
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        var zoneEars = zone.AddComponent<Listener>();
        SceneObject ball = Box("ball", new Vector3(0, 4, 0), new Vector3(0.5f, 0.5f, 0.5f), body: true);
        var ballEars = ball.AddComponent<Listener>();
        // The ball has to fall from y = 4 to below the zone's bottom at -1. Three seconds of steps
        // leave ample time for both the enter and the exit.
        Steps(150);
        Assert.Equal(["enter ball", "exit ball"], zoneEars.Heard);
        Assert.Equal(["enter zone", "exit zone"], ballEars.Heard);
    }

    /// <summary>
    /// Builds a mesh collider from four corners as two triangles, a-b-c and c-b-d, which share the
    /// edge b-c. The corners come from the ReadMesh hook, while the Mesh object itself is only a
    /// token for the assignment.
    /// </summary>
    static SceneObject Quad(string name, Vector3 a, Vector3 b, Vector3 c, Vector3 d, bool trigger)
    {
        var quad = new SceneObject(name);
        var mesh = quad.AddComponent<MeshCollider>();
        // The hook is static and is in place only while SharedMesh is assigned, so the corners
        // must be read during that assignment. The finally block clears it, so that no later mesh
        // gets these corners.
        MeshCollider.ReadMesh = _ => ([a, b, c, d], [0, 1, 2, 2, 1, 3]);
        try
        {
            mesh.SharedMesh = new Mesh();
        }
        finally
        {
            MeshCollider.ReadMesh = null;
        }
        mesh.IsTrigger = trigger;
        return quad;
    }

    // Two fixed mesh colliders that cross are passed over quickly, unless one is a trigger.
    [Theory]
    [InlineData(true, "enter floor")]
    [InlineData(false, null)]
    public void Two_fixed_meshes_that_cross_meet_only_when_one_is_a_trigger(bool trigger, string? heard)
    {
        // The floor lies in the plane y = 0 and the wall in z = 0, so they cross along the x axis.
        // Neither has a body, and nothing moves during the steps.
        Quad("floor", new Vector3(-1, 0, -1), new Vector3(-1, 0, 1), new Vector3(1, 0, -1), new Vector3(1, 0, 1), trigger: false);
        var ears = Quad("wall", new Vector3(-1, -1, 0), new Vector3(-1, 1, 0), new Vector3(1, -1, 0), new Vector3(1, 1, 0), trigger)
            .AddComponent<Listener>();
        Steps(5);
        Assert.Equal(heard is null ? [] : [heard], ears.Heard);
    }

    // A fixed mesh that crosses a fixed mesh is passed over until its body may move; then, held still, it meets it.
    [Fact]
    public void A_fixed_mesh_that_becomes_free_meets_the_fixed_mesh_it_crosses_without_moving()
    {
        Quad("floor", new Vector3(-1, 0, -1), new Vector3(-1, 0, 1), new Vector3(1, 0, -1), new Vector3(1, 0, 1), trigger: false);
        SceneObject wall = Quad("wall", new Vector3(-1, -1, 0), new Vector3(-1, 1, 0), new Vector3(1, -1, 0), new Vector3(1, 1, 0), trigger: false);
        var link = wall.AddComponent<ArticulationBody>();
        // Without gravity the wall stays put once it is freed, so the contact has to come from the
        // change of Immovable and not from movement.
        link.UseGravity = false;
        link.Immovable = true;
        var ears = wall.AddComponent<Listener>();
        Steps(5);
        Assert.Empty(ears.Heard);
        link.Immovable = false;
        Steps(5);
        Assert.Contains("hit floor True", ears.Heard);
    }

    [Fact]
    public void A_landing_reports_its_contacts_and_a_handler_may_destroy_the_object()
    {
        SceneObject ground = Box("ground", Vector3.Zero, new Vector3(10, 1, 10));
        var ears = ground.AddComponent<Listener>();
        SceneObject crate = Box("crate", new Vector3(0, 2, 0), Vector3.One, body: true);
        Steps(60);
        Assert.Equal(["hit crate True"], ears.Heard);
        // The crate is destroyed between steps while it still rests on the ground. That ends the
        // contact without an exit notice: the list must not gain "left crate".
        EngineObject.DestroyNow(crate);
        Steps(5);
        Assert.Equal(["hit crate True"], ears.Heard);
    }

    /// <summary>
    /// Keeps references to the records, not copies, so a test can tell whether the world handed out
    /// new records or one again and again. The first entry is the enter notice.
    /// </summary>
    sealed class Keeper : Component, ICollisionNotices
    {
        public readonly List<Collision> Kept = [];
        public void OnCollisionEnter(Collision c) => Kept.Add(c);
        public void OnCollisionStay(Collision c) => Kept.Add(c);
        public void OnCollisionExit(Collision c) => Kept.Add(c);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Collision_records_are_the_notice_s_own_unless_the_world_reuses_one(bool reuse)
    {
        Part10.Physics3D_SetReuseCollisionCallbacks(reuse ? 1 : 0);
        SceneObject ground = Box("ground", Vector3.Zero, new Vector3(10, 1, 10));
        var keeper = ground.AddComponent<Keeper>();
        Box("crate", new Vector3(0, 2, 0), Vector3.One, body: true);
        Steps(60);

        // An enter and at least two later notices are needed; with a single notice the shared and
        // the separate case would both count one record.
        Assert.True(keeper.Kept.Count > 2);
        Assert.Equal(reuse ? 1 : keeper.Kept.Count, keeper.Kept.Distinct().Count());
        // Either way the record in hand names the other party and its contact points.
        Collision last = keeper.Kept[^1];
        Assert.Equal("crate", last.Collider!.Name);
        Assert.Equal(last.ContactCount, last.Contacts.Length);
        Assert.True(last.ContactCount > 0);
    }

    [Fact]
    public void The_two_parties_records_of_one_landing_mirror_each_other_through_the_slots()
    {
        SceneObject ground = Box("ground", Vector3.Zero, new Vector3(10, 1, 10));
        SceneObject crate = Box("crate", new Vector3(0, 2, 0), Vector3.One, body: true);
        // A mass other than 1 keeps impulse and speed apart: the two would otherwise have the same
        // number.
        crate.GetComponent<RigidBody>()!.Mass = 2f;
        var groundHears = ground.AddComponent<Keeper>();
        var crateHears = crate.AddComponent<Keeper>();
        Vector3 landing = default;
        // Steps one at a time and reads the velocity before each step, so that landing holds the
        // speed with which the crate entered the step of its first contact. After that step the
        // contact has already changed the velocity.
        for (int i = 0; i < 60 && crateHears.Kept.Count == 0; i++)
        {
            landing = crate.GetComponent<RigidBody>()!.Velocity;
            Steps(1);
        }
        int onGround = H(groundHears.Kept[0]), onCrate = H(crateHears.Kept[0]);
        int groundId = ground.GetComponent<BoxCollider>()!.InstanceId, crateId = crate.GetComponent<BoxCollider>()!.InstanceId;

        // The crate is pushed up by at least what stops it, the ground down by as much; each sees the other's speed.
        Vector3 impulse = ReadV(Part9.Collision_GetImpulse(onCrate));
        // The impulse is at least mass times speed. A landing at -4.4 m/s gives 2 × 4.4 = 8.8, and
        // the extra 1 leaves room for what gravity adds within the step.
        Assert.InRange(impulse.y, -2f * landing.y, -2f * landing.y + 1f);
        AssertNear(-impulse, ReadV(Part9.Collision_GetImpulse(onGround)));
        // A record gives its own party's velocity minus the other's. The ground stands still, so
        // the crate's record holds the landing velocity and the ground's record its negative.
        AssertNear(landing, ReadV(Part9.Collision_GetRelativeVelocity(onCrate)));
        AssertNear(-landing, ReadV(Part9.Collision_GetRelativeVelocity(onGround)));

        int count = Part9.Collision_GetContactCount(onCrate);
        Assert.Equal(count, Part9.Collision_GetContactCount(onGround));
        Vector3 sum = default;
        // The same index must mean the same contact point in both records, with the ids swapped
        // and the normal and impulse reversed.
        for (int i = 0; i < count; i++)
        {
            ContactPoint mine = Bindings.StructStore<ContactPoint>.Get(Part9.Collision_GetContact(onCrate, i));
            ContactPoint theirs = Bindings.StructStore<ContactPoint>.Get(Part9.Collision_GetContact(onGround, i));
            Assert.Equal((crateId, groundId), (mine.thisColliderId, mine.otherColliderId));
            Assert.Equal((groundId, crateId), (theirs.thisColliderId, theirs.otherColliderId));
            AssertNear(Vector3.Up, mine.normal);
            AssertNear(-mine.normal, theirs.normal);
            AssertNear(-mine.impulse, theirs.impulse);
            Assert.Equal(mine.point, theirs.point);
            // Zero means touching and a negative value means overlap; a positive one would be a
            // gap.
            Assert.True(mine.separation <= 0f, $"separation {mine.separation}");
            sum += mine.impulse;
        }
        // The impulse of the whole record must be the sum of the impulses of its points.
        AssertNear(impulse, sum, 1e-3f);
        // The copy is bounded by the array's length, and the result is the number of contacts
        // copied.
        Assert.Equal(1, Part9.Collision_CopyContacts(onCrate, H(new ContactPoint[1])));
    }

    [Fact]
    public void A_resting_crate_lifted_by_its_transform_falls_and_a_listener_added_late_hears_enter_and_exit()
    {
        // Contacts of colliders that nothing hears are not kept: hearing begins with an enter notice.
        Box("ground", Vector3.Zero, new Vector3(10, 1, 10));
        SceneObject crate = Box("crate", new Vector3(0, 1.2f, 0), Vector3.One, body: true);
        // The crate falls 0.2 m and comes to rest with no listener on either side, so the enter
        // notice below cannot come from the landing itself.
        Steps(60);
        var ears = crate.AddComponent<Listener>();
        Steps(2);
        Assert.Equal(["hit ground True"], ears.Heard);

        // Quiet long enough to be put to sleep at the next step, the crate is woken again and falls.
        crate.Transform.Position = new Vector3(0, 5, 0);
        Steps(10);
        // Ten steps are 0.2 s, in which gravity of 9.81 m/s² takes the crate about 0.2 m down. The
        // upper bound of 4.95 fails if it hangs asleep at 5.
        Assert.InRange(crate.Transform.Position.y, 3f, 4.95f);
        Assert.Equal(["hit ground True", "left ground"], ears.Heard);
    }

    [Fact]
    public void Ignored_layers_let_a_body_fall_through()
    {
        SceneObject ground = Box("ground", Vector3.Zero, new Vector3(10, 1, 10));
        ground.Layer = 8;
        SceneObject crate = Box("crate", new Vector3(0, 2, 0), Vector3.One, body: true);
        crate.Layer = 9;
        Part10.Physics3D_IgnoreLayerCollisionOrNot(8, 9, 1);
        // Set as 8 and 9 but read as 9 and 8: the setting belongs to the pair, whichever way round
        // it is asked.
        Assert.Equal(1, Part10.Physics3D_GetIgnoreLayerCollision(9, 8));
        Steps(60);
        // A crate resting on the ground would have its centre at 1. Below -1 it has passed the
        // ground's underside at -0.5.
        Assert.True(crate.Transform.Position.y < -1f);
    }

    /// <summary>
    /// Destroys the other object while the world is still giving out notices. The name is taken
    /// first, while the object is still alive, and an exit notice would show up in the list as
    /// "exit".
    /// </summary>
    sealed class Destroyer : Component, ICollisionNotices
    {
        public readonly List<string> Heard = [];
        public void OnCollisionEnter(Collision c)
        {
            Heard.Add(c.Collider!.Name);
            EngineObject.DestroyNow(c.SceneObject);
        }
        public void OnCollisionStay(Collision c) { }
        public void OnCollisionExit(Collision c) => Heard.Add("exit");
    }

    [Fact]
    public void A_handler_that_destroys_what_hit_it_inside_the_notice_leaves_the_world_stepping()
    {
        SceneObject ground = Box("ground", Vector3.Zero, new Vector3(10, 1, 10));
        var ears = ground.AddComponent<Destroyer>();
        // Both crates land in the same step.
        Box("left", new Vector3(-2, 2, 0), Vector3.One, body: true);
        // Same height and size as the left crate, so its notice is still to come when the left one
        // is destroyed inside its own.
        Box("right", new Vector3(2, 2, 0), Vector3.One, body: true);
        SceneObject late = Box("late", new Vector3(0, 6, 0), Vector3.One, body: true);
        Steps(120);
        // The late crate falls 5 m and lands well after the other two, which shows that the world
        // goes on stepping and reporting. No "exit" may appear for the destroyed crates.
        Assert.Equal(["left", "right", "late"], ears.Heard);
        Assert.False(late.IsAlive);
        // The log is checked as well, since a fault during the steps could be logged without
        // failing the test.
        Assert.Empty(Logged.FindAll(l => l.Kind is LogKind.Error or LogKind.Exception));
    }
}
