/*
 * Runs collision-avoidance checks on a rig whose sight line is blocked by a wall. Blocked builds
 * that scene through numbered slots, each test steps frames, and InView judges the outcome with a
 * line cast that is independent of the extension's own answers. The follow body has no damping, so
 * any shift away from Offset comes from the extension.
 */
using KilnEngine;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.CameraRigs;

/// <summary>The obstacle-avoidance extension keeps the target in view by each of its three strategies.</summary>
public sealed unsafe class AvoidanceTests : RigTest
{
    static readonly Vector3 Offset = new(0f, 1f, -6f);

    // A camera 6 behind and 1 above a target at the origin, looking at it, with a narrow pillar in between.
    (Camera Camera, int Camera3, int Extension) Blocked(CameraColliderStrategy strategy)
    {
        var (camera, _) = Brain();
        int vcam = VirtualCamera("watcher", Offset);
        int target = Target("target", Vector3.Zero);
        OffsetBody(vcam, target, Offset, 0f);
        Set(15, 192, vcam, target);
        var vcamObject = Obj<CameraRigVirtualCamera>(vcam).SceneObject!;
        int extension = H(vcamObject.AddComponent<CameraRigColliderExtension>());
        Set(15, 237, extension, (int)strategy);
        SetF(15, 235, extension, 0.2f);
        // The sight line passes y 0.5 at z -3, so the wall sits centred on it, with its near face
        // at z -2.75.
        Wall(new Vector3(0f, 0.5f, -3f), new Vector3(1f, 6f, 0.5f));
        return (camera, vcam, extension);
    }

    static bool InView(Vector3 camera) => !KilnEngine.Physics3D.LineCast(Vector3.Zero, camera, out _);

    [Theory]
    [InlineData(CameraColliderStrategy.PullCameraForward)]
    [InlineData(CameraColliderStrategy.PreserveCameraHeight)]
    [InlineData(CameraColliderStrategy.PreserveCameraDistance)]
    public void An_obstacle_between_camera_and_target_moves_the_camera_into_view(CameraColliderStrategy strategy)
    {
        var (camera, vcam, extension) = Blocked(strategy);
        // Guards the setup: unless the wall hides the plain offset, the later check would pass
        // without any avoidance.
        Assert.False(InView(Offset));
        Frame(Frame60);
        var at = camera.Transform.Position;
        Assert.True(InView(at), $"still hidden at {at}");
        Assert.Equal(1, Part15.CameraRigColliderExtension_CameraWasDisplaced(extension, vcam));
        Assert.Equal(0, Part15.CameraRigColliderExtension_IsTargetObscured(extension, vcam));
        float moved = Part15.CameraRigColliderExtension_GetCameraDisplacementDistance(extension, vcam);
        Assert.Equal(Vector3.Distance(at, Offset), moved, 3);
        switch (strategy)
        {
            case CameraColliderStrategy.PullCameraForward:
                // Offset is about 6.08 long, and its line meets the near face about 2.79 from the
                // target, so a camera in front of the wall is closer than 3.
                Assert.True(at.Magnitude < 3f);
                Assert.Equal(Offset.Normalized.z, at.Normalized.z, 3);
                break;
            case CameraColliderStrategy.PreserveCameraHeight:
                Assert.Equal(Offset.y, at.y, 3);
                Assert.Equal(Offset.Magnitude, at.Magnitude, 2);
                break;
            default:
                Assert.Equal(Offset.Magnitude, at.Magnitude, 2);
                break;
        }
    }

    [Fact]
    public void Off_the_camera_stays_behind_the_obstacle_and_a_short_occlusion_is_waited_out()
    {
        var (camera, vcam, extension) = Blocked(CameraColliderStrategy.PullCameraForward);
        Set(15, 229, extension, 0);
        Frame(Frame60);
        Assert.Equal(Offset, camera.Transform.Position);
        Assert.Equal(1, Part15.CameraRigColliderExtension_IsTargetObscured(extension, vcam));
        Set(15, 229, extension, 1);
        SetF(15, 233, extension, 0.5f);
        // Three frames are about 0.05 s, well under the 0.5 s wait; with the next thirty the total
        // is about 0.55 s, just past it.
        Frames(3, Frame60);
        Assert.Equal(Offset, camera.Transform.Position);
        Frames(30, Frame60);
        Assert.True(InView(camera.Transform.Position));
    }
}
