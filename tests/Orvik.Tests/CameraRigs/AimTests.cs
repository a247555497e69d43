using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.CameraRigs;

/// <summary>The aim stage, seen on the real camera: it turns towards the look-at target the slots gave it.</summary>
public sealed unsafe class AimTests : RigTest
{
    // A live virtual camera at the origin with an aim stage, looking at a target set through the look-at slot.
    (Camera Camera, int Camera3, CameraRigAim Aim, Transform Target) Aimer(Vector3 target, float horizontal, float vertical)
    {
        var (camera, _) = Brain();
        int vcam = VirtualCamera("aimer", Vector3.Zero);
        var aim = Obj<CameraRigVirtualCamera>(vcam).AddPipelineComponent<CameraRigAim>()!;
        aim.horizontalDamping = horizontal;
        aim.verticalDamping = vertical;
        int looked = Target("target", target);
        Set(15, 192, vcam, looked);
        return (camera, vcam, aim, Obj<Transform>(looked));
    }

    static float Heading(Vector3 v) => MathF.Atan2(v.x, v.z) * ScalarMath.Rad2Deg;

    static float Elevation(Vector3 v) => MathF.Asin(v.y / v.Magnitude) * ScalarMath.Rad2Deg;

    static float OffAim(Camera camera, Vector3 point) =>
        Vector3.Angle(camera.Transform.Rotation * Vector3.Forward, point - camera.Transform.Position);

    [Fact]
    public void The_camera_turns_to_follow_its_look_at_target_and_the_slots_see_the_stage()
    {
        var (camera, vcam, aim, target) = Aimer(new Vector3(5f, 2f, 5f), 0f, 0f);
        int h = H(aim);
        Assert.Equal(h, Part15.CameraRigVirtualCamera_GetStageComponent(vcam, (int)CameraRigStage.Aim));
        Assert.Equal((int)CameraRigStage.Aim, Get(15, 159, h));
        Frame(Frame60);
        Assert.InRange(OffAim(camera, target.Position), 0f, 0.05f);
        // The camera keeps level: its right axis lies in the ground plane.
        Assert.Equal(0f, (camera.Transform.Rotation * Vector3.Right).y, 4);

        target.Position = new Vector3(-3f, -1f, -8f);
        Frame(Frame60);
        Assert.InRange(OffAim(camera, target.Position), 0f, 0.05f);

        // The offset is taken in the target's frame, and the state's look-at point is the aim point.
        aim.trackedObjectOffset = new Vector3(0f, 0f, 2f);
        target.Rotation = Quaternion.Euler(0f, 90f, 0f);
        Frame(Frame60);
        Assert.InRange(OffAim(camera, new Vector3(-1f, -1f, -8f)), 0f, 0.05f);
        var state = Read<CameraRigState>(Get(15, 190, vcam));
        Assert.Equal(-1f, state.referenceLookAt.x, 4);
        Assert.Equal(-8f, state.referenceLookAt.z, 4);
    }

    [Fact]
    public void Heading_and_tilt_damp_apart_and_settle_to_one_percent_in_their_damping_time()
    {
        var (camera, _, aim, target) = Aimer(new Vector3(0f, 0f, 10f), 1f, 0f);
        Frame(Frame60);
        Assert.Equal(0f, Heading(camera.Transform.Rotation * Vector3.Forward), 2);

        // A quarter turn to the right and up: the tilt has no damping, the heading one second.
        target.Position = new Vector3(10f, 10f, 0f);
        Frames(6, Frame60);
        var forward = camera.Transform.Rotation * Vector3.Forward;
        Assert.InRange(Heading(forward), 20f, 60f);
        Assert.Equal(Elevation(target.Position), Elevation(forward), 1);
        Frames(54, Frame60);
        Assert.Equal(90f * 0.99f, Heading(camera.Transform.Rotation * Vector3.Forward), 1);
        Frames(120, Frame60);
        Assert.InRange(OffAim(camera, target.Position), 0f, 0.05f);
        Assert.Equal(1f, GetF(15, 166, H(aim)));

        // The short way round: from a heading of 170 to one of -170 is 20 degrees, not 340.
        target.Position = Quaternion.Euler(0f, 170f, 0f) * Vector3.Forward;
        Frames(240, Frame60);
        target.Position = Quaternion.Euler(0f, -170f, 0f) * Vector3.Forward;
        Frame(Frame60);
        float heading = Heading(camera.Transform.Rotation * Vector3.Forward);
        Assert.True(MathF.Abs(heading) > 170f, $"heading {heading}");
    }

    [Fact]
    public void A_forced_rotation_is_where_the_damped_turn_goes_on_from()
    {
        var (camera, vcam, _, target) = Aimer(new Vector3(0f, 0f, 10f), 1f, 1f);
        Frame(Frame60);
        var back = Quaternion.Euler(0f, 180f, 0f);
        NativeSide.DuringUpdate(() => Part15.CameraRigVirtualCamera_ForceCameraPosition(vcam, V(0f, 0f, 0f), Rec(back)));
        Frame(Frame60);
        // Still almost facing away: the turn back to the target is damped from the forced rotation.
        Assert.InRange(OffAim(camera, target.Position), 150f, 180f);
        Frames(120, Frame60);
        Assert.InRange(OffAim(camera, target.Position), 0f, 0.1f);
    }

    [Fact]
    public void A_camera_swung_round_an_obstacle_still_aims_at_its_target()
    {
        var (camera, _) = Brain();
        var offset = new Vector3(0f, 1f, -6f);
        int vcam = VirtualCamera("watcher", offset);
        int target = Target("target", Vector3.Zero);
        OffsetBody(vcam, target, offset, 0f);
        Set(15, 192, vcam, target);
        var rig = Obj<CameraRigVirtualCamera>(vcam);
        var aim = rig.AddPipelineComponent<CameraRigAim>()!;
        aim.horizontalDamping = aim.verticalDamping = 0f;
        var avoid = rig.SceneObject!.AddComponent<CameraRigColliderExtension>();
        avoid.strategy = CameraColliderStrategy.PreserveCameraHeight;
        Wall(new Vector3(0f, 0.5f, -3f), new Vector3(1f, 6f, 0.5f));
        Frame(Frame60);
        Assert.True(Vector3.Distance(camera.Transform.Position, offset) > 1f, "the obstacle did not move the camera");
        Assert.InRange(OffAim(camera, Vector3.Zero), 0f, 0.05f);
    }

    public static TheoryData<string, Vector3, Vector3> Degenerate() => new()
    {
        // The camera sits on the aim point: it keeps looking where it looked.
        { "on the point", Vector3.Zero, Vector3.Zero },
        // Straight up: the tilt stops short of the pole and the heading stays.
        { "straight up", new Vector3(0f, 10f, 0f), Vector3.Zero },
        { "offset not a number", new Vector3(0f, 0f, 10f), new Vector3(float.NaN, 0f, 0f) },
        { "offset endless", new Vector3(0f, 0f, 10f), new Vector3(0f, float.PositiveInfinity, 0f) },
    };

    [Theory]
    [MemberData(nameof(Degenerate))]
    public void A_degenerate_aim_point_leaves_the_camera_finite_and_the_stage_recovers(string why, Vector3 point, Vector3 offset)
    {
        var (camera, _, aim, target) = Aimer(new Vector3(3f, 0f, 10f), 0.2f, 0.2f);
        Frames(60, Frame60);
        var before = camera.Transform.Rotation;
        target.Position = point;
        aim.trackedObjectOffset = offset;
        Frames(30, Frame60);
        var rotation = camera.Transform.Rotation;
        Assert.True(float.IsFinite(rotation.x + rotation.y + rotation.z + rotation.w), why);
        var forward = rotation * Vector3.Forward;
        Assert.True(Elevation(forward) < 89.6f, why);
        if (point == Vector3.Zero || !float.IsFinite(offset.x + offset.y + offset.z))
            Assert.InRange(Quaternion.Angle(before, rotation), 0f, 0.01f);
        else
            Assert.Equal(Heading(before * Vector3.Forward), Heading(forward), 1);

        aim.trackedObjectOffset = Vector3.Zero;
        target.Position = new Vector3(-4f, 1f, 6f);
        Frames(120, Frame60);
        Assert.InRange(OffAim(camera, target.Position), 0f, 0.1f);
    }
}
