using KilnEngine;
using NativeScript;
using Orvik.Tests.Engine;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.World3D;

/// <summary>The follow camera's depth-normals target, made and replaced through its slots.</summary>
public sealed unsafe class PlayerCameraTargetTests : EngineTest
{
    public PlayerCameraTargetTests() => NativeSide.OpenBridge();

    static RenderTexture Target(int handle) => (RenderTexture)Bindings.ObjectStore.GetObject(handle)!;

    [Fact]
    public void A_new_target_goes_to_the_depth_normals_camera_and_the_old_one_is_released_not_destroyed()
    {
        int player = Part14.PlayerCamera_New(), camera = Part14.Camera_New();
        Part14.PlayerCamera_SetDephtNormalCam(player, camera);

        Part14.PlayerCamera_MakeCameraDephtTexture(player, 64, 32);
        int first = Part14.PlayerCamera_GetDephtNormalsRtt(player);
        Assert.Equal((64, 32, 16), (Part13.RenderTexture_GetWidth(first), Part13.RenderTexture_GetHeight(first), Part13.RenderTexture_GetDepth(first)));
        Assert.Equal(first, Part14.Camera_GetTargetTexture(camera));
        Assert.Equal(-2f, Part14.Camera_GetDepth(camera));

        Part14.PlayerCamera_MakeCameraDephtTexture(player, 16, 8);
        int second = Part14.PlayerCamera_GetDephtNormalsRtt(player);
        Assert.NotEqual(first, second);
        Assert.Equal(second, Part14.Camera_GetTargetTexture(camera));
        // The old target gave back its device memory, but whoever kept its handle can still use it.
        Assert.True(Target(first).IsAlive);
        Assert.Equal(64, Part13.RenderTexture_GetWidth(first));

        // Without a depth-normals camera the call fails, after the new target is made and stored.
        Part14.PlayerCamera_SetDephtNormalCam(player, 0);
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part14.PlayerCamera_MakeCameraDephtTexture(player, 4, 4)));
        Assert.Equal(4, Part13.RenderTexture_GetWidth(Part14.PlayerCamera_GetDephtNormalsRtt(player)));
        Assert.True(Target(second).IsAlive);
    }
}
