/*
 * Checks where the offset-follow and third-person bodies put the real camera, how they damp, and
 * how their slots treat handles and odd values. Follower and Shoulder each build a brain, a
 * virtual camera with one body, and a target; the tests move or turn the target, run frames and
 * compare poses. Expected positions are worked out from the offsets, often relative to the target.
 * Both helpers return the target's transform, so a test can move it between frames.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.CameraRigs;

/// <summary>The two follow bodies, driven through their slots and seen on the real camera.</summary>
public sealed unsafe class BodyTests : RigTest
{
    // A live virtual camera whose offset-follow body follows a target at the origin.
    (Camera Camera, int Camera3, int Body, Transform Target) Follower(CameraFollowBinding binding, Vector3 offset, float damping)
    {
        var (camera, _) = Brain();
        int vcam = VirtualCamera("follower", Vector3.Zero);
        int target = Target("target", Vector3.Zero);
        int body = OffsetBody(vcam, target, offset, damping);
        // The mode is set after the target is assigned, so a mode that binds on assignment works
        // from the target's unturned pose.
        Set(15, 287, body, (int)binding);
        return (camera, vcam, body, Obj<Transform>(target));
    }

    [Fact]
    public void The_offset_body_damps_a_move_to_one_percent_in_its_damping_time_and_settles()
    {
        var (camera, _, body, target) = Follower(CameraFollowBinding.WorldSpace, new Vector3(0f, 2f, -10f), 1f);
        // The first frame puts the camera straight at its offset with no lag, which gives the
        // damped move below a settled start.
        Frame(Frame60);
        Assert.Equal(new Vector3(0f, 2f, -10f), camera.Transform.Position);
        target.Position = new Vector3(10f, 0f, 0f);
        Frames(6, Frame60);
        // After 0.1 s of a 1 s damping time, 0.01 to the power 0.1, or about 63%, of the way is
        // left, so x is near 3.7.
        Assert.InRange(camera.Transform.Position.x, 1f, 5f);
        Frames(54, Frame60);
        // One damping time: 1% of the way is left, whatever the frame rate.
        Assert.Equal(9.9f, camera.Transform.Position.x, 2);
        // Three damping times in all leave about a millionth of the move, which is why the
        // tolerance can be tighter here.
        Frames(120, Frame60);
        Assert.Equal(10f, camera.Transform.Position.x, 3);
        Assert.Equal(2f, camera.Transform.Position.y, 3);
        Assert.Equal(1f, GetF(15, 306, body));
    }

    [Fact]
    public void A_warp_moves_the_camera_with_its_target_and_no_damping_lag()
    {
        var (camera, vcam, _, target) = Follower(CameraFollowBinding.WorldSpace, new Vector3(0f, 0f, -5f), 2f);
        Frame(Frame60);
        var jump = new Vector3(100f, 0f, 0f);
        target.Position += jump;
        // The notice has to come after the target has moved and before the next frame, and it
        // carries the same jump, so the body shifts its damping history along with the target.
        NativeSide.DuringUpdate(() => Part15.CameraRigVirtualCamera_OnTargetObjectWarped(vcam, H(target), Rec(jump)));
        Frame(Frame60);
        Assert.Equal(new Vector3(100f, 0f, -5f), camera.Transform.Position);
        // Without the notice the same jump is damped.
        target.Position += jump;
        // With a damping time of 2 s, one frame covers only about 4% of the way, so x is near 104,
        // far below the bound of 150.
        Frame(Frame60);
        Assert.True(camera.Transform.Position.x < 150f);
    }

    /// <summary>
    /// Expected offsets from the target once it has turned. A 90 degree yaw takes (1, 2, -4) to
    /// (-4, 2, -1). The first two lock modes share a value because the target has no roll, and the
    /// world-up mode drops the 30 degree pitch as well.
    /// </summary>
    public static TheoryData<CameraFollowBinding, Vector3> Frames() => new()
    {
        { CameraFollowBinding.WorldSpace, new Vector3(1f, 2f, -4f) },
        { CameraFollowBinding.LockToTarget, Quaternion.Euler(30f, 90f, 0f) * new Vector3(1f, 2f, -4f) },
        { CameraFollowBinding.LockToTargetNoRoll, Quaternion.Euler(30f, 90f, 0f) * new Vector3(1f, 2f, -4f) },
        { CameraFollowBinding.LockToTargetWithWorldUp, Quaternion.Euler(0f, 90f, 0f) * new Vector3(1f, 2f, -4f) },
        // Bound when the target was assigned, before it turned.
        { CameraFollowBinding.LockToTargetOnAssign, new Vector3(1f, 2f, -4f) },
        // The camera keeps its own heading: from its start at the origin, it backs off along -z and keeps no side offset.
        { CameraFollowBinding.SimpleFollowWithWorldUp, new Vector3(0f, 2f, -4f) },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Each_binding_mode_takes_the_offset_in_its_own_frame(CameraFollowBinding binding, Vector3 expected)
    {
        var (camera, vcam, body, target) = Follower(binding, new Vector3(1f, 2f, -4f), 0f);
        // The target stands off the camera's start at the origin, because the mode that keeps the
        // camera's own heading needs a direction between the two.
        target.Position = new Vector3(0f, 0f, 1f);
        Frame(Frame60);
        // The turn comes after a first frame, so modes that follow the target's rotation must pick
        // up a change and not just the starting pose.
        target.Rotation = Quaternion.Euler(30f, 90f, 0f);
        Frame(Frame60);
        var at = camera.Transform.Position - target.Position;
        Assert.Equal(expected.x, at.x, 3);
        Assert.Equal(expected.y, at.y, 3);
        Assert.Equal(expected.z, at.z, 3);
        // The undamped aim agrees with where the damping-free body put the camera.
        var aimed = Read<Vector3>(Part15.CameraRigTransposer_GetTargetCameraPosition(body, V(0f, 1f, 0f)));
        Assert.Equal(camera.Transform.Position.x, aimed.x, 3);
        Assert.Equal(vcam, Get(15, 146, body));
    }

    [Fact]
    public void The_offset_body_reads_back_any_mode_and_its_slots_take_only_their_own_kind()
    {
        int body = New(15, 280);
        // 77 is no named mode; the slot stores the number as it is and does not clamp or reject
        // it.
        Set(15, 287, body, 77);
        Assert.Equal(77, Get(15, 286, body));
        Set(15, 289, body, V(3f, 4f, 5f));
        Assert.Equal(new Vector3(3f, 4f, 5f), Read<Vector3>(Get(15, 288, body)));
        Set(15, 287, body, (int)CameraFollowBinding.SimpleFollowWithWorldUp);
        // In this mode the effective offset differs from the stored one: the side part becomes 0
        // and the depth is forced behind the target, so (3, 4, 5) turns into (0, 4, -5).
        Assert.Equal(new Vector3(0f, 4f, -5f), Read<Vector3>(Get(15, 283, body)));
        Assert.Equal(0, Get(15, 284, body));
        int third = New(15, 253);
        // Each body is a valid handle, but the other kind's own slots must refuse it.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Get(15, 254, body)));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Get(15, 284, third)));
        // Both pass as pipeline components.
        Assert.Equal((int)CameraRigStage.Body, Get(15, 159, third));
        Assert.Equal((int)CameraRigStage.Body, Get(15, 159, body));
    }

    // A third-person camera behind a target at the origin that looks along +z.
    (Camera Camera, int Body, Transform Target) Shoulder()
    {
        var (camera, _) = Brain();
        int vcam = VirtualCamera("third", Vector3.Zero);
        int body = 0;
        // The body is fetched inside an update because this slot is reached through the native
        // side's calling context; the captured variable brings the handle out.
        NativeSide.DuringUpdate(() => body = Get(15, 214, vcam));
        int target = Target("player", Vector3.Zero);
        Set(15, 194, vcam, target);
        Set(15, 257, body, V(0f, 0f, 0f));
        SetF(15, 265, body, 4f);
        // Value 1 is the mask with only layer 0 set, so obstacles must be on that layer to count.
        Set(15, 267, body, Rec(new LayerMask { value = 1 }));
        // The wall test leans on these two values: it expects the camera in front of the wall
        // after one frame, but only part of the way back one frame after the wall is gone.
        SetF(15, 273, body, 0f);
        SetF(15, 275, body, 0.5f);
        return (camera, body, Obj<Transform>(target));
    }

    [Fact]
    public void The_third_person_camera_hangs_behind_the_shoulder_and_pulls_in_before_a_wall()
    {
        var (camera, body, target) = Shoulder();
        Frame(Frame60);
        // Shoulder (0.5, -0.4, 0), arm 0.4 up, then 4 back: (0.5, 0, -4).
        Assert.Equal(0.5f, camera.Transform.Position.x, 3);
        Assert.Equal(0f, camera.Transform.Position.y, 3);
        Assert.Equal(-4f, camera.Transform.Position.z, 3);

        // The wall fills z -2.1 to -1.9, so the camera has to end up nearer than -1.9; the upper
        // bound of -1 catches a pull much further in than needed.
        var wall = Wall(new Vector3(0f, 0f, -2f), new Vector3(6f, 6f, 0.2f));
        Frame(Frame60);
        float z = camera.Transform.Position.z;
        Assert.InRange(z, -1.9f, -1f);
        Assert.Equal(target.Rotation, camera.Transform.Rotation);

        // Gone again: the camera eases back out.
        EngineObject.DestroyNow(wall);
        Frame(Frame60);
        // The camera must have moved out by at least 0.01 yet still be short of its full distance,
        // which rules out both a stuck camera and a snap.
        Assert.InRange(camera.Transform.Position.z, -3.9f, z - 0.01f);
        Frames(120, Frame60);
        Assert.Equal(-4f, camera.Transform.Position.z, 2);

        // The rig comes back through three new handles, also when the cells held 0.
        int root = 0, shoulder = 0, hand = 0;
        // The three cells receive handles the caller can read; the hand is the shoulder raised by
        // the 0.4 arm.
        Part15.CameraRigThirdPersonFollow_GetRigPositions(body, &root, &shoulder, &hand);
        Assert.Equal(new Vector3(0.5f, -0.4f, 0f), Read<Vector3>(shoulder));
        Assert.Equal(new Vector3(0.5f, 0f, 0f), Read<Vector3>(hand));
        Assert.Equal(Vector3.Zero, Read<Vector3>(root));
        Assert.True(root != 0 && shoulder != 0 && hand != 0 && root != shoulder);
    }

    [Fact]
    public void A_stage_applied_by_hand_hands_back_a_new_state_and_keeps_the_old()
    {
        var (_, body, target) = Shoulder();
        target.Position = new Vector3(0f, 0f, 10f);
        int old = Rec(CameraRigState.Default);
        int cell = old;
        // The address is both input and output: the stage reads the state behind the handle and
        // writes a new handle back. The target at z 10 minus the distance of 4 gives 6, while the
        // old record stays at zero.
        Part15.CameraRigThirdPersonFollow_MutateCameraState(body, &cell, -1f);
        Assert.NotEqual(old, cell);
        Assert.Equal(Vector3.Zero, Read<CameraRigState>(old).rawPosition);
        Assert.Equal(6f, Read<CameraRigState>(cell).rawPosition.z, 3);
        int again = cell;
        // A second pass must make yet another state, even though the cell already holds one that
        // this call produced.
        Part15.CameraRigThirdPersonFollow_MutateCameraState(body, &cell, -1f);
        Assert.NotEqual(again, cell);
    }

    [Fact]
    public void A_follow_camera_made_in_one_call_trails_its_target_and_turns_with_it()
    {
        var camera = new SceneObject("player camera").AddComponent<Camera>();
        var player = new SceneObject("player").Transform;
        var rig = KilnEngine.CameraRigs.MakeFollowCamera(camera, player, obstacleLayers: 1);
        var body = rig.GetPipelineComponent<CameraRigThirdPersonFollow>()!;
        // Without this the default damping would leave the camera lagging, and the poses could not
        // be checked after one frame.
        body.damping = Vector3.Zero;
        Frame(Frame60);
        Assert.Equal(-2f, camera.Transform.Position.z, 3);
        player.SetPositionAndRotation(new Vector3(5f, 0f, 5f), Quaternion.Euler(0f, 90f, 0f));
        Frame(Frame60);
        // Two behind along the player's view, which now runs along +x.
        Assert.Equal(3f, camera.Transform.Position.x, 3);
        Assert.Equal(90f, camera.Transform.EulerAngles.y, 2);
    }

    [Fact]
    public void An_offset_that_is_not_a_number_leaves_the_camera_where_it_was_with_one_error()
    {
        var (camera, _, body, _) = Follower(CameraFollowBinding.WorldSpace, new Vector3(0f, 0f, -3f), 0f);
        // This frame gives the camera a good pose to hold on to when the offset turns bad.
        Frame(Frame60);
        Set(15, 289, body, V(float.NaN, 0f, 0f));
        Frames(3, Frame60);
        Assert.Equal(new Vector3(0f, 0f, -3f), camera.Transform.Position);
        // Three bad frames must log one error, not one each, and a valid offset afterwards has to
        // bring the camera back into motion.
        Assert.Single(Logged, l => l.Kind == LogKind.Error && l.Text.Contains("not a number"));
        Set(15, 289, body, V(0f, 0f, -6f));
        Frame(Frame60);
        Assert.Equal(new Vector3(0f, 0f, -6f), camera.Transform.Position);
    }

    [Fact]
    public void The_third_person_camera_passes_through_what_carries_its_ignore_tag()
    {
        var (camera, body, _) = Shoulder();
        var glass = Wall(new Vector3(0f, 0f, -2f), new Vector3(6f, 6f, 0.2f));
        // The wall stands just where the pull-in test puts it, so the tag alone explains why the
        // camera keeps its full distance.
        glass.Tag = "Player";
        Set(15, 269, body, NativeSide.StringNew("Player"));
        Frame(Frame60);
        Assert.Equal(-4f, camera.Transform.Position.z, 3);
        // Handle 0 clears the tag, and the same wall counts as an obstacle again on the next
        // frame.
        Set(15, 269, body, 0);
        Assert.Equal(0, Get(15, 268, body));
        Frame(Frame60);
        Assert.True(camera.Transform.Position.z > -2f);
    }
}

