/*
 * Exercises how a brain chooses its live camera, when in the frame it acts and what it writes to
 * the output. Each test builds a brain and a few virtual cameras, changes priority, layer, update
 * method or lens, then runs frames and reads both the real camera and the brain's slots. The
 * cameras stand at clearly different points, so the output position shows which one is live. The
 * later tests cover failing entries, allocation and the order of late-frame work.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.CameraRigs;

/// <summary>The brain picks the live virtual camera and puts it on the real camera, in the frame step it is set to.</summary>
public sealed unsafe class BrainTests : RigTest
{
    static readonly Vector3 AtA = new(0f, 0f, 0f), AtB = new(10f, 0f, 0f);

    [Fact]
    public void The_highest_priority_is_live_and_the_latest_enabled_wins_a_tie()
    {
        var (camera, brain) = Brain();
        int a = VirtualCamera("a", AtA, priority: 20, fov: 30f);
        int b = VirtualCamera("b", AtB, priority: 10, fov: 70f);
        Frame(Frame60);
        Assert.Equal(AtA, camera.Transform.Position);
        Assert.Equal(30f, camera.FieldOfView, 3);
        Assert.Equal(a, Get(14, 1226, brain));

        // Raising the priority takes effect on the next frame; the reading of the live camera and
        // the pose are checked together so that they cannot drift apart.
        Part4.CameraRigCamera_SetPriority(b, 30);
        Frame(Frame60);
        Assert.Equal(AtB, camera.Transform.Position);
        Assert.Equal(70f, camera.FieldOfView, 3);
        Assert.Equal(b, Get(14, 1226, brain));

        // Equal priorities: a camera enabled again is the latest.
        Part4.CameraRigCamera_SetPriority(a, 30);
        Frame(Frame60);
        Assert.Equal(AtB, camera.Transform.Position);
        var first = Obj<CameraRigVirtualCamera>(a);
        first.Enabled = false;
        first.Enabled = true;
        Frame(Frame60);
        Assert.Equal(AtA, camera.Transform.Position);

        // Solo beats every priority, until it is taken away; none reads as handle 0.
        Assert.Equal(0, New(14, 1223));
        // Solo is set without naming a brain, so the choice is shared state; the test clears it
        // with handle 0 before it ends.
        Part14.CameraRigBrain_SetSoloCamera(b);
        Frame(Frame60);
        Assert.Equal(AtB, camera.Transform.Position);
        Assert.Equal(b, New(14, 1223));
        Part14.CameraRigBrain_SetSoloCamera(0);
        Frame(Frame60);
        Assert.Equal(AtA, camera.Transform.Position);
    }

    [Fact]
    public void A_camera_on_a_layer_the_output_does_not_draw_is_never_live()
    {
        var (camera, brain) = Brain();
        VirtualCamera("low", AtA, priority: 10);
        int high = VirtualCamera("high", AtB, priority: 50);
        Obj<CameraRigVirtualCamera>(high).SceneObject!.Layer = 8;
        // The mask has each bit set but bit 8, the layer of the high camera. Priority 50 therefore
        // loses to 10, as the layer filter comes before the ranking.
        camera.CullingMask = ~(1 << 8);
        Frame(Frame60);
        Assert.Equal(AtA, camera.Transform.Position);
        Assert.NotEqual(high, Get(14, 1226, brain));
    }

    [Fact]
    public void The_update_method_decides_the_frame_step_and_a_manual_brain_moves_only_when_told()
    {
        var (camera, brain) = Brain();
        // The method is set before the first frame, or the default update would already have moved
        // the camera.
        Set(14, 1240, brain, (int)CameraBrainUpdateMethod.Manual);
        VirtualCamera("a", AtB);
        Frames(3, Frame60);
        Assert.Equal(Vector3.Zero, camera.Transform.Position);
        NativeSide.DuringUpdate(() => Part14.CameraRigBrain_ManualUpdate(brain));
        Assert.Equal(AtB, camera.Transform.Position);

        // In the physics step: a frame shorter than a fixed step runs none, so nothing moves.
        var moved = new Vector3(0f, 5f, 0f);
        // The live camera itself is moved, so any update that ran would show up as a new output
        // position.
        Obj<CameraRigVirtualCamera>(Get(14, 1226, brain)).Transform.Position = moved;
        Set(14, 1240, brain, (int)CameraBrainUpdateMethod.PhysicsStep);
        // Only 0.005 s has built up here; with the next 0.02 s it is enough for a physics step,
        // and the brain runs.
        Frame(0.005f);
        Assert.Equal(AtB, camera.Transform.Position);
        Frame(0.02f);
        Assert.Equal(moved, camera.Transform.Position);
    }

    [Fact]
    public void A_controlled_object_takes_the_pose_and_the_camera_keeps_the_lens()
    {
        var (camera, brain) = Brain();
        var rig = new SceneObject("rig");
        Set(14, 1222, brain, H(rig));
        Assert.Equal(H(rig), Get(14, 1221, brain));
        VirtualCamera("a", AtB, fov: 55f);
        Frame(Frame60);
        // Pose and lens part ways: the rig takes the position, the camera stays at the origin, and
        // the field of view still goes to the camera.
        Assert.Equal(AtB, rig.Transform.Position);
        Assert.Equal(Vector3.Zero, camera.Transform.Position);
        Assert.Equal(55f, camera.FieldOfView, 3);
        Assert.Equal(H(camera), Get(14, 1220, brain));

        // The world's up is the override's up while there is one.
        Assert.Equal(Vector3.Up, Read<Vector3>(Get(14, 1225, brain)));
        var tilted = new SceneObject("up").Transform;
        // A roll of 90 degrees about z turns up from (0, 1, 0) to (-1, 0, 0), hence the -1 in x.
        tilted.Rotation = Quaternion.Euler(0f, 0f, 90f);
        Set(14, 1238, brain, H(tilted));
        Assert.Equal(H(tilted), Get(14, 1237, brain));
        Assert.Equal(-1f, Read<Vector3>(Get(14, 1225, brain)).x, 4);

        // A lens that forces a projection sets the camera's.
        var ortho = new LensSettings(55f, 3f, 0.1f, 100f, 0f) { modeOverride = LensOverrideMode.Orthographic };
        Set(15, 200, Get(14, 1226, brain), Rec(ortho));
        Frame(Frame60);
        Assert.True(camera.Orthographic);
        Assert.Equal(3f, camera.OrthographicSize);
    }

    [Fact]
    public void A_lens_that_is_not_a_number_or_out_of_range_reaches_the_camera_mended()
    {
        var (camera, _) = Brain();
        int a = VirtualCamera("a", AtA);
        // Each value is bad in its own way: the field of view is not a number, the size is
        // negative, the near plane lies beyond the far one and the roll is infinite.
        Set(15, 200, a, Rec(new LensSettings(float.NaN, -1f, 5f, 1f, float.PositiveInfinity)));
        Frame(Frame60);
        // The field of view falls back to 40, and the infinite roll must not leak into the
        // rotation, which stays at identity.
        Assert.Equal(40f, camera.FieldOfView, 3);
        Assert.True(camera.FarClipPlane > camera.NearClipPlane);
        Assert.True(camera.OrthographicSize > 0f);
        Assert.Equal(Quaternion.Identity, camera.Transform.Rotation);
    }

    [Fact]
    public void Brain_entries_fail_cleanly_on_a_stale_handle_or_a_brain_with_no_scene_object()
    {
        // A brain made without a scene object can still store settings and reads its output camera
        // as 0; only work that needs the scene has to fail.
        int loose = New(14, 1219);
        Assert.Equal(0, Get(14, 1220, loose));
        Set(14, 1232, loose, 1);
        Assert.Equal(1, Get(14, 1231, loose));
        var failed = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() =>
            Part14.CameraRigBrain_ManualUpdate(loose)));
        Assert.Contains("no scene object", failed.Message);
        // Once released, the handle is stale, and even a plain read has to raise an entry failure.
        NativeSide.ReleaseObject(loose);
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Get(14, 1227, loose)));
        // A valid handle of the wrong kind is a separate case from a stale one, and it has to be
        // refused as well.
        int text = NativeSide.StringNew("not a camera");
        var (_, brain) = Brain();
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part14.CameraRigBrain_SetSoloCamera(text)));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() =>
            Part14.CameraRigBrain_IsLiveInBlend(brain, text)));
    }

    [Fact]
    public void A_steady_update_allocates_nothing_while_blending_following_and_avoiding()
    {
        // The blend lasts 100 s so that it is still running through the whole measurement.
        var (camera, brain) = Brain(CameraBlendStyle.EaseInOut, 100f);
        var player = new SceneObject("player").Transform;
        var near = KilnEngine.CameraRigs.MakeFollowCamera(camera, player, obstacleLayers: 1);
        var far = new SceneObject("far").AddComponent<CameraRigVirtualCamera>();
        far.follow = player;
        far.lookAt = player;
        far.AddPipelineComponent<CameraRigTransposer>();
        far.SceneObject!.AddComponent<CameraRigColliderExtension>();
        Wall(new Vector3(0f, 0f, -4f), new Vector3(4f, 4f, 0.2f));
        near.priority = 20;
        Frames(3, Frame60);
        // Dropping below the far camera starts the blend, so both rigs, with their bodies and
        // obstacle checks, are evaluated in each update.
        near.priority = 5;
        Frames(3, Frame60);
        Assert.Equal(1, Get(14, 1227, brain));
        var rig = Obj<CameraRigBrain>(brain);
        // Manual mode lets the loop call the brain alone, which keeps the rest of a frame out of
        // the count.
        rig.updateMethod = CameraBrainUpdateMethod.Manual;
        // Ten unmeasured rounds let first-use work, such as compiling methods and growing buffers,
        // happen before the count starts.
        for (int i = 0; i < 10; i++)
            rig.ManualUpdate();
        long before = System.GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            // The target moves in each round, so the follow bodies have a new pose to work out
            // instead of repeating a settled one.
            player.Position = new Vector3(0.01f * i, 0f, 0f);
            rig.ManualUpdate();
        }
        Assert.Equal(0, System.GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Shifts its transform by 1 along x in each late frame; the field must be set before the first
    /// one runs, since it is used without a null check.
    /// </summary>
    sealed class LateMover : ScriptComponent
    {
        public Transform? moved;

        protected override void OnLateFrame() => moved!.Position += new Vector3(1f, 0f, 0f);
    }

    [Fact]
    public void The_brain_follows_a_target_that_a_later_component_moves_in_the_same_late_frame()
    {
        var (camera, _) = Brain();
        int vcam = VirtualCamera("v", Vector3.Zero);
        int target = Target("target", Vector3.Zero);
        OffsetBody(vcam, target, new Vector3(0f, 0f, -10f), 0f);
        // Enabled after the brain: its late frame runs after the brain's would as a component.
        new SceneObject("mover").AddComponent<LateMover>().moved = Obj<Transform>(target);
        Frames(3, Frame60);
        // Three frames move the target to x 3. A brain that ran before the mover would show the
        // previous frame's position, 2; with no damping, lag can have no other cause.
        Assert.Equal(3f, camera.Transform.Position.x, 4);
    }
}

