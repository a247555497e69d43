/*
 * Exercises the physics scene entries as the native side calls them, with vectors, turns, scenes
 * and hits passed as integer handles into typed stores. The constructor lays three boxes along the
 * z axis and keeps the handle of the default scene's record, which most tests pass to each call.
 * Casts write a hit handle through an address or fill a caller's array, and the tests read the
 * result back through the store. The later tests turn to stepping: a world may be advanced by the
 * frames, by script, or only through its own scene's record.
 */
using System.Linq;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Physics3D;

/// <summary>Casts and overlaps asked of the default scene through its record, as the native side does.</summary>
public unsafe class SceneQueryTests : PhysicsTest
{
    /// <summary>
    /// Handle of a stored record that names the default scene, not the scene itself, so other
    /// records can name the same one.
    /// </summary>
    readonly int scene;

    /// <summary>
    /// Each box is one unit deep, so along z the near one spans 4.5 to 5.5, the trigger 6.5 to 7.5
    /// and the far one 8.5 to 9.5. The distances and counts below rest on these faces.
    /// </summary>
    public SceneQueryTests()
    {
        // A box at z = 5 on layer 0, a trigger at z = 7, a box at z = 9 on layer 3.
        Box("near", new Vector3(0, 0, 5), Vector3.One);
        Box("zone", new Vector3(0, 0, 7), Vector3.One).GetComponent<BoxCollider>()!.IsTrigger = true;
        Box("far", new Vector3(0, 0, 9), Vector3.One).Layer = 3;
        scene = Part10.Physics3D_GetDefaultScene();
    }

    static int Q(Quaternion q) => Bindings.StructStore<Quaternion>.Store(q);

    RayHit Hit(int handle) => Bindings.StructStore<RayHit>.Get(handle);

    [Fact]
    public void Shape_casts_stop_where_their_shape_first_touches()
    {
        // Called by slot number with its signature spelled out: the turn's handle follows the hit
        // address, ahead of the float distance, the mask and the trigger rule.
        var box = (delegate* unmanaged[Cdecl]<int, int, int, int, int*, int, float, int, int, int>)Slot(4, 208);
        int hit = 0;

        Assert.Equal(1, Part4.PhysicsScene_SphereHit(scene, V(0, 0, 0), 0.5f, V(0, 0, 1), &hit, 100, -1, 0));
        // The distance is how far the centre travels: the face at 4.5 less the radius of 0.5 gives
        // 4.
        Assert.Equal(4f, Hit(hit).distance, 2);
        Assert.Equal("near", Hit(hit).Collider!.Name);

        Assert.Equal(1, Part4.PhysicsScene_CapsuleHit(scene, V(0, -0.5f, 0), V(0, 0.5f, 0), 0.25f, V(0, 0, 1), &hit, 100, -1, 0));
        // Only the radius reaches forward, as the capsule stands along y: 4.5 - 0.25 = 4.25.
        Assert.Equal(4.25f, Hit(hit).distance, 2);

        // Turned by 45 degrees the box reaches half a diagonal forward.
        Assert.Equal(1, box(scene, V(0, 0, 0), V(0.5f, 0.5f, 0.5f), V(0, 0, 1), &hit, Q(Quaternion.Euler(0, 45, 0)), 100, -1, 0));
        // Half the diagonal of a unit square is 0.7071, so an edge touches after about 3.793
        // rather than the 4 of an unturned box.
        Assert.Equal(4.5f - 0.7071f, Hit(hit).distance, 2);

        // Too short a cast misses, and still hands out a new record.
        int before = hit;
        // The sphere needs to travel 4 to touch, and it is given 3.
        Assert.Equal(0, Part4.PhysicsScene_SphereHit(scene, V(0, 0, 0), 0.5f, V(0, 0, 1), &hit, 3, -1, 0));
        Assert.NotEqual(before, hit);
        // The earlier handle still reads the turned box's distance, so the miss did not overwrite
        // the record it had been given.
        Assert.Equal(4.5f - 0.7071f, Hit(before).distance, 2);
    }

    /// <summary>
    /// A capsule cast takes seven whole numbers and two floats, the last (the trigger rule) on the stack: on its slot's
    /// first call, which asks for the entry's address first, from another thread or this one, each arrives as given.
    /// </summary>
    [Fact]
    public void A_slot_s_first_call_from_any_thread_takes_its_register_and_stack_arguments()
    {
        // The path crosses all three boxes and the array has room for eight, so the count depends
        // on the trigger rule alone: 3 with the trigger, 2 without.
        int Count(int triggers) =>
            Part4.PhysicsScene_CapsuleInto(scene, V(0, -0.5f, 0), V(0, 0.5f, 0), 0.25f, V(0, 0, 1), H(new RayHit[8]), 100, -1, triggers);

        // Forgetting the slot makes the next call through it a first call again, whatever ran
        // before this test.
        NativeSide.ForgetSlot(4, 203);
        int always = 0;
        var other = new System.Threading.Thread(() => always = Count((int)TriggerInteraction.Always));
        other.Start();
        // Joining before going on means the count is written before it is read, and that the two
        // first calls do not overlap.
        other.Join();
        // Forgotten once more, so that this thread makes a first call too and not one that reuses
        // the address the other thread asked for.
        NativeSide.ForgetSlot(4, 203);
        // A different rule from the other thread's, so a stale or misplaced last argument would
        // show as 3 instead of 2.
        Assert.Equal(2, Count((int)TriggerInteraction.Never));
        Assert.Equal(3, always);
        Assert.Equal(3, Count((int)TriggerInteraction.Always));
    }

    /// <summary>
    /// The mask holds one bit per layer: ~(1 &lt;&lt; 3) drops only the far box and 1 &lt;&lt; 3
    /// keeps only it. In the last case the trigger sits on layer 0, so the mask leaves it out
    /// whatever the world's setting is.
    /// </summary>
    [Theory]
    [InlineData(-1, (int)TriggerInteraction.Always, new[] { "near", "zone", "far" })]
    [InlineData(-1, (int)TriggerInteraction.Never, new[] { "near", "far" })]
    [InlineData(~(1 << 3), (int)TriggerInteraction.Never, new[] { "near" })]
    [InlineData(1 << 3, (int)TriggerInteraction.WorldSetting, new[] { "far" })]
    public void Casts_into_an_array_honour_the_mask_and_the_trigger_rule(int mask, int triggers, string[] names)
    {
        var hits = new RayHit[8];
        int count = Part4.PhysicsScene_SphereInto(scene, V(0, 0, 0), 0.25f, V(0, 0, 1), H(hits), 100, mask, triggers);
        Assert.Equal(names.Length, count);
        // Names are compared by index, so the hits must also come nearest first.
        for (int i = 0; i < count; i++)
            Assert.Equal(names[i], hits[i].Collider!.Name);
    }

    [Fact]
    public void Overlaps_fill_the_callers_array_and_the_short_box_form_passes_over_layer_2()
    {
        var colliders = new Collider[4];
        // The sphere reaches from z = 4.8 to 7.2, into the near box and the trigger but short of
        // the far box at 8.5. The rule 0 counts the trigger here.
        Assert.Equal(2, Part4.PhysicsScene_OverlapSphereInto(scene, V(0, 0, 6), 1.2f, H(colliders), -1, 0));
        Assert.Equal(["near", "zone"], new[] { colliders[0].Name, colliders[1].Name });

        GameObjectOnLayer2();
        Assert.Equal(0, Part4.PhysicsScene_OverlapBoxIntoFar(scene, V(0, 0, -5), V(1, 1, 1), H(colliders)));
        // The same box with a mask of -1 finds the collider, so the 0 above comes from the short
        // form's mask and not from a box in the wrong place.
        Assert.Equal(1, Part4.PhysicsScene_OverlapBoxInto(scene, V(0, 0, -5), V(1, 1, 1), H(colliders), Q(Quaternion.Identity), -1, 0));
    }

    /// <summary>
    /// Placed behind the origin at z = -5, clear of the row of boxes.
    /// </summary>
    static void GameObjectOnLayer2() => Box("hidden", new Vector3(0, 0, -5), Vector3.One).Layer = 2;

    [Fact]
    public void An_array_of_the_wrong_kind_fails_before_the_query()
    {
        // The handle names a live array, but one of colliders where hit records are needed, so the
        // entry must refuse it by element type.
        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part4.PhysicsScene_RayInto(scene, V(0, 0, 0), V(0, 0, 1), H(new Collider[2]), 100, -1, 0)));
        Assert.Contains("G3634", failure.Message);
        // The ray crosses three colliders and the array holds one, so the count returned is what
        // was written and not what was met.
        Assert.Equal(1, Part4.PhysicsScene_RayInto(scene, V(0, 0, 0), V(0, 0, 1), H(new RayHit[1]), 100, -1, 0));
    }

    [Fact]
    public void A_cast_with_hit_leaves_the_old_record_allocated_and_writes_0_when_the_hit_store_is_full()
    {
        // The address starts out holding a handle in use, which shows whether the call reuses or
        // releases the record it finds there.
        int first = Bindings.StructStore<RayHit>.Store(default), hit = first;
        Assert.Equal(1, Part4.PhysicsScene_RayHit(scene, V(0, 0, 0), V(0, 0, 1), &hit, 100, -1, 0));
        int second = hit;
        Assert.Equal(1, Part4.PhysicsScene_RayHit(scene, V(0, 0, 0), V(0, 0, 1), &hit, 100, -1, 0));
        Assert.True(Bindings.StructStore<RayHit>.IsInUse(first) && Bindings.StructStore<RayHit>.IsInUse(second) && Bindings.StructStore<RayHit>.IsInUse(hit));
        // Three distinct handles, all still in use: each call adds a record, and giving the old
        // ones back is left to the caller.
        Assert.Equal(3, new[] { first, second, hit }.Distinct().Count());

        // Store answers 0 once it has no room, so this fills every remaining place.
        while (Bindings.StructStore<RayHit>.Store(default) != 0)
        {
        }
        // The query itself still reports its hit; only the record is lost, and the 0 written over
        // the old handle says so.
        Assert.Equal(1, Part4.PhysicsScene_RayHit(scene, V(0, 0, 0), V(0, 0, 1), &hit, 100, -1, 0));
        Assert.Equal(0, hit);
    }

    [Fact]
    public void A_boxed_and_unboxed_record_names_the_same_scene()
    {
        int boxed = Part4.Box3DPhysicsScene(scene);
        // Unboxing stores a second record, hence a different handle, yet the calls below answer
        // for the same scene.
        int copy = Part4.Unbox3DPhysicsScene(boxed);
        Assert.NotEqual(scene, copy);
        Assert.Equal(1, Part4.PhysicsScene_IsValid(copy));
        Assert.Equal(1, Part4.PhysicsScene_RayCheck(copy, V(0, 0, 0), V(0, 0, 1), 100, -1, 0));
        Assert.Equal(0, Part4.PhysicsScene_IsEmpty(copy));

        // Releasing a record leaves the scene as it was.
        Part4.PhysicsScene_Release(copy);
        Assert.Equal(1, Part4.PhysicsScene_RayCheck(scene, V(0, 0, 0), V(0, 0, 1), 100, -1, 0));
        // A record can be stored whatever number it carries; validity is judged by whether that
        // number names a scene.
        Assert.Equal(0, Part4.PhysicsScene_IsValid(Bindings.StructStore<PhysicsScene>.Store(new PhysicsScene { handle = 999 })));
    }

    [Fact]
    public void A_scene_advanced_by_script_moves_its_bodies_only_when_asked()
    {
        Time.FixedDeltaTime = Step;
        SceneObject crate = Box("crate", new Vector3(0, 10, 0), Vector3.One, body: true);
        Part10.Physics3D_SetSimulationMode((int)SimulationMode.Script);
        Steps(10);
        // Compared exactly, since in script mode the frames must not move the crate at all.
        Assert.Equal(10f, crate.Transform.Position.y);
        for (int i = 0; i < 10; i++)
            Part4.PhysicsScene_Simulate(scene, Step);
        Assert.True(crate.Transform.Position.y < 9.9f);

        // Solving without reporting leaves the transform behind until the report.
        float y = crate.Transform.Position.y;
        // The stages run one at a time here: solving advances the body inside the world, and only
        // the report stage writes its pose to the transform.
        Part4.PhysicsScene_RunSimulationStages(scene, Step, (ushort)PhysicsSimulationStage.Solve, 0);
        Assert.Equal(y, crate.Transform.Position.y);
        Part4.PhysicsScene_RunSimulationStages(scene, Step, (ushort)PhysicsSimulationStage.Report, 0);
        Assert.True(crate.Transform.Position.y < y);
    }

    [Fact]
    public void A_scene_with_a_world_of_its_own_moves_only_when_its_record_steps_it_and_touches_only_its_own()
    {
        Time.FixedDeltaTime = Step;
        // Made before the side scene becomes active, so the ground belongs to the default world
        // and the crate made later to the other one.
        Box("ground", Vector3.Zero, new Vector3(10, 1, 10));
        Scene side = SceneManager.CreateScene("side");
        PhysicsScene own = KilnEngine.Physics3D.GiveOwnWorld(side);
        Assert.NotEqual(KilnEngine.Physics3D.DefaultScene.handle, own.handle);
        SceneManager.SetActiveScene(side);
        SceneObject crate = Box("crate", new Vector3(0, 3, 0), Vector3.One, body: true);
        Assert.Equal(own.handle, KilnEngine.Physics3D.GetPhysicsScene(crate.Scene).handle);

        // The frames step the default world only.
        Steps(20);
        Assert.Equal(3f, crate.Transform.Position.y);
        int record = Bindings.StructStore<PhysicsScene>.Store(own);
        Assert.Equal(1, Part4.PhysicsScene_RayCheck(record, V(0, 10, 0), V(0, -1, 0), 100, -1, 0));
        // The ray may well hit the ground in the default world, so only a hit named after the
        // crate counts against it.
        Assert.False(KilnEngine.Physics3D.RayCast(new Vector3(0, 10, 0), new Vector3(0, -1, 0), out RayHit inDefault, 100) && inDefault.Collider!.Name == "crate");

        // Stepped through its record it falls, and through the default world's ground.
        for (int i = 0; i < 100; i++)
            Part4.PhysicsScene_Simulate(record, Step);
        // The ground's top is at 0.5, so a crate resting on it would stop with its centre near 1;
        // below -3 it must have passed through.
        Assert.True(crate.Transform.Position.y < -3f, $"the crate fell through, now at {crate.Transform.Position.y}");

        // Unloaded, the scene takes its world along: the record names nothing and stepping it fails plainly.
        SceneManager.AddSceneBuilder("next", () => { });
        SceneManager.LoadSceneNow("next");
        Assert.False(own.IsValid);
        // The record is still in its store, but the world it names went with the scene, so the
        // step must fail instead of doing nothing.
        var gone = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part4.PhysicsScene_Simulate(record, Step)));
        Assert.Contains("names no live physics world", gone.Message);
    }

    [Fact]
    public void A_scene_made_with_a_local_physics_mode_gets_its_own_world_of_that_kind_and_keeps_its_bodies_there()
    {
        Time.FixedDeltaTime = Step;
        Box("ground", Vector3.Zero, new Vector3(10, 1, 10));

        Scene side = Bindings.StructStore<Scene>.Get(Part10.SceneManager_CreateSceneWith(NativeSide.StringNew("side"), Part5.SceneParams_NewCreate((int)LocalPhysicsMode.Physics3D)));
        Scene plain = Bindings.StructStore<Scene>.Get(Part10.SceneManager_CreateSceneWith(NativeSide.StringNew("plain"), Part5.SceneParams_NewCreate((int)LocalPhysicsMode.None)));
        // Two scenes share a world when their handles are equal: the side scene must differ from
        // the default and the plain one must match it.
        Assert.NotEqual(KilnEngine.Physics3D.DefaultScene.handle, KilnEngine.Physics3D.GetPhysicsScene(side).handle);
        Assert.Equal(KilnEngine.Physics3D.DefaultScene.handle, KilnEngine.Physics3D.GetPhysicsScene(plain).handle);
        // The 2D mode gives a scene a 2D world of its own, and only that.
        Scene flat = Bindings.StructStore<Scene>.Get(Part10.SceneManager_CreateSceneWith(NativeSide.StringNew("flat"), Part5.SceneParams_NewCreate((int)LocalPhysicsMode.Physics2D)));
        Assert.NotEqual(KilnEngine.Physics2D.DefaultPhysicsScene.handle, KilnEngine.Physics2D.GetScene(flat).handle);
        Assert.Equal(KilnEngine.Physics2D.DefaultPhysicsScene.handle, KilnEngine.Physics2D.GetScene(side).handle);
        Assert.Equal(KilnEngine.Physics3D.DefaultScene.handle, KilnEngine.Physics3D.GetPhysicsScene(flat).handle);

        SceneManager.SetActiveScene(side);
        SceneObject crate = Box("crate", new Vector3(0, 3, 0), Vector3.One, body: true);
        Steps(20);
        // The frames step only the default world, so a crate still at exactly 3 shows it joined
        // the side scene's own.
        Assert.Equal(3f, crate.Transform.Position.y);

        // A mode that is not one of the three fails the entry.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part10.SceneManager_CreateSceneWith(NativeSide.StringNew("odd"), Part5.SceneParams_NewCreate(8))));
        Free<Scene>();
        Free<SceneCreateParams>();
    }
}
