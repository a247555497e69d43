using System.Linq;
using KilnEngine;
using KilnEngine.Orvik3D;
using NativeScript;
using Orvik.Tests.Slots;
using Orvik3D;
using Orvik.Tests.Fixture;
using Orvik.Tests.Render2D;
using Xunit;

namespace Orvik.Tests.World3D;

/// <summary>The local player's sync to the library, remote players' texts and the view switch, through the slots.</summary>
public sealed unsafe class PlayerTests
{
    static string PlayerText(int player)
    {
        var text = Part16.UPlayer3D_GetPlayerProperty(player, 74);
        return NativeSide.ReadText(text);
    }

    static void Receive(int player, string text)
    {
        var handle = NativeSide.StringNew(text);
        Part16.UServerPlayer3D_SetServerPlayerProperties(player, 74, handle);
        NativeSide.ReleaseObject(handle);
    }

    [Fact]
    public void A_move_of_the_local_player_is_sent_once_with_its_property_text_before_Update3D()
    {
        using var world = new WorldHost();
        world.Enter(24f, 24f);
        var player = WorldHost.LocalPlayer();
        WorldCalls.Heard.Clear();
        NativeSide.DuringUpdate(() => WorldHost.SetGlobal(player, 25.5f, -2.25f));
        world.Host.Frames(2);

        Assert.Equal(["SetPlayerPosition:25.5,0,-2.25", "SendPlayerCurModified:74", "Update3D", "Update3D"], WorldCalls.Heard);
        var text = PlayerText(player);
        Assert.Contains("\"x\": \"25.5\"", text);
        Assert.Contains("\"z\": \"-2.25\"", text);
        Assert.DoesNotContain("-0\"", text);

        // A number in exponent form is written as it stands, its "+" unescaped.
        NativeSide.DuringUpdate(() => Part16.UServerPlayer3D_SetGlobalZ(player, 2e7f));
        world.Host.Frames(1);
        Assert.Contains("\"y\": \"2E+07\"", PlayerText(player));
    }

    [Fact]
    public void The_local_player_is_sent_once_off_the_axes_then_for_each_gathered_move_or_turn_and_never_in_2D()
    {
        using var world = new WorldHost();
        NativeSide.DuringUpdate(() =>
        {
            WorldHost.Load3DAssets();
            WorldHost.SetMode3D(true);
        });
        var player = UPlayer3D.Instance!;
        var handle = WorldHost.LocalPlayer();

        // Standing on x = 0 before the first send sends nothing; off both axes it is sent without a distance test.
        player.Transform.Position = new Vector3(0f, 0f, 5f);
        WorldCalls.Heard.Clear();
        world.Host.Frames(2);
        Assert.Empty(WorldCalls.Of("SetPlayerPosition"));
        player.Transform.Position = new Vector3(3f, 0f, 5f);
        world.Host.Frames(1);
        Assert.Single(WorldCalls.Of("SetPlayerPosition"));

        // A millionth of a unit a frame is sent once it adds up to about 1e-5 from the last sent place.
        WorldCalls.Heard.Clear();
        for (var i = 0; i < 30; i++)
        {
            player.Transform.Position += new Vector3(1e-6f, 0f, 0f);
            world.Host.Frames(1);
        }
        Assert.InRange(WorldCalls.Of("SetPlayerPosition").Count, 2, 4);

        // A turn on the spot is sent with the property text, which carries the heading and no velocity.
        WorldCalls.Heard.Clear();
        player.Transform.Rotation = Quaternion.Euler(0f, 90f, 0f);
        world.Host.Frames(1);
        Assert.Single(WorldCalls.Of("SetPlayerPosition"));
        Assert.Equal(["SendPlayerCurModified:74"], WorldCalls.Of("SendPlayerCurModified"));
        var text = PlayerText(handle).Replace("\r", "");
        Assert.Contains("\"f\": \"90\"", text);
        Assert.Contains("\"velocity\": {\n    \"x\": \"0\",\n    \"y\": \"0\",\n    \"z\": \"0\"", text);
        Assert.Equal("", NativeSide.ReadText(Part16.UPlayer3D_GetPlayerProperty(handle, 3)));

        // In the 2D view only Update3D is heard, however the player moves.
        WorldCalls.Heard.Clear();
        NativeSide.DuringUpdate(() => WorldHost.SetMode3D(false));
        player.Transform.Position += new Vector3(5f, 0f, 0f);
        world.Host.Frames(2);
        Assert.Equal(["SetFrameTick:50", "Update3D", "Update3D"], WorldCalls.Heard);
    }

    [Theory]
    [InlineData(0.0125f, "0.012")]
    [InlineData(0.0135f, "0.014")]
    [InlineData(123.4565f, "123.456")]
    [InlineData(12345.6789f, "12345.68")]
    [InlineData(0.0005f, "0")]
    [InlineData(-0.0004f, "0")]
    [InlineData(0.0015f, "0.002")]
    [InlineData(-3e36f, "-3E+36")]
    public void Property_texts_round_to_three_decimals_half_to_even(float value, string text) =>
        Assert.Equal(text, PlayerTransform.RoundFloat(value, 3).f);

    [Fact]
    public void A_remote_player_takes_a_received_transform_once_and_faces_its_velocity()
    {
        using var world = new WorldHost();
        world.Enter(24f, 24f);
        int ada = 0;
        NativeSide.DuringUpdate(() =>
        {
            var name = NativeSide.StringNew("Ada");
            ada = Part16.UOrvik3DBridge_CreateAUServerPlayer3D(name);
            Receive(ada, """{"position":{"x":"10","y":"0","z":"12"},"yRotation":{"f":"270"},"velocity":{"x":"0","y":"0","z":"0"}}""");
        });
        world.Host.Frames(1);
        var remote = (UServerPlayer3D)Bindings.ObjectStore.GetObject(ada)!;
        Assert.Equal(new Vector3(10f, 0f, 12f), remote.Transform.Position);
        Assert.Equal(270f, remote.Transform.EulerAngles.y, 2);

        // A damaged text or a position that is no number moves nobody.
        NativeSide.DuringUpdate(() =>
        {
            Receive(ada, """{"position":{"x":"NaN","y":"0","z":"1"},"yRotation":{"f":"0"},"velocity":{"x":"1","y":"0","z":"0"}}""");
            Receive(ada, "{\"yRotation\": [nonsense");
        });
        world.Host.Frames(1);
        Assert.Equal(new Vector3(10f, 0f, 12f), remote.Transform.Position);
        Assert.Contains(world.Host.Lines, l => l.Text.StartsWith("transform received from server is wrong"));

        // With the sync switched off a text is kept but not applied.
        Part9.InternalExtensions3D_SetSyncServerPlayersTransformFromOrvikLegacySystem(0);
        NativeSide.DuringUpdate(() => Receive(ada, """{"position":{"x":"3","y":"0","z":"4"},"yRotation":{"f":"0"},"velocity":{"x":"0","y":"0","z":"1"}}"""));
        world.Host.Frames(1);
        Assert.Equal(new Vector3(10f, 0f, 12f), remote.Transform.Position);
        Part9.InternalExtensions3D_SetSyncServerPlayersTransformFromOrvikLegacySystem(1);
        world.Host.Frames(1);
        Assert.Equal(new Vector3(3f, 0f, 4f), remote.Transform.Position);
        Assert.Equal(0f, remote.Transform.EulerAngles.y, 2);

        // Number texts read as the en-US format reads them, thousands separators and exponents included.
        NativeSide.DuringUpdate(() => Receive(ada, """{"position":{"x":"1,000.5","y":"2E+01","z":"-4"},"yRotation":{"f":"90"},"velocity":{"x":"0","y":"0","z":"0"}}"""));
        world.Host.Frames(1);
        Assert.Equal(new Vector3(1000.5f, 20f, -4f), remote.Transform.Position);
    }

    [Fact]
    public void No_text_at_all_for_a_player_is_logged_as_an_error_and_warps_the_local_player_nowhere()
    {
        using var world = new WorldHost();
        world.Enter(24f, 24f);
        var local = WorldHost.LocalPlayer();
        // Moved since its last send, then handed no text: it stays where it was put.
        NativeSide.DuringUpdate(() =>
        {
            WorldHost.SetGlobal(local, 30f, 31f);
            Part16.UServerPlayer3D_SetServerPlayerProperties(local, 74, 0);
        });
        Assert.Equal(new Vector3(30f, 0f, 31f), UPlayer3D.Instance!.Transform.Position);
        Assert.Contains(world.Host.Lines, l => l.Kind == LogKind.Error && l.Text.StartsWith("SetPlayerTransform Exception ="));

        // Nor does it put a remote player placed elsewhere since back at its last received position a frame later.
        int ada = 0;
        NativeSide.DuringUpdate(() =>
        {
            var name = NativeSide.StringNew("Ada");
            ada = Part16.UOrvik3DBridge_CreateAUServerPlayer3D(name);
            Receive(ada, """{"position":{"x":"10","y":"0","z":"12"},"yRotation":{"f":"0"},"velocity":{"x":"0","y":"0","z":"0"}}""");
        });
        world.Host.Frames(1);
        NativeSide.DuringUpdate(() =>
        {
            WorldHost.SetGlobal(ada, 30f, 31f);
            Part16.UServerPlayer3D_SetServerPlayerProperties(ada, 74, 0);
        });
        world.Host.Frames(1);
        Assert.Equal(new Vector3(30f, 0f, 31f), ((UServerPlayer3D)Bindings.ObjectStore.GetObject(ada)!).Transform.Position);
    }

    [Fact]
    public void Destroying_a_remote_player_reports_the_handles_the_library_holds_and_removes_it()
    {
        using var world = new WorldHost();
        world.Enter(24f, 24f);
        int ada = 0, body = 0, root = 0;
        NativeSide.DuringUpdate(() =>
        {
            var name = NativeSide.StringNew("Ada");
            ada = Part16.UOrvik3DBridge_CreateAUServerPlayer3D(name);
            var player = (UServerPlayer3D)Bindings.ObjectStore.GetObject(ada)!;
            root = Bindings.ObjectStore.Store(player.SceneObject!);
            body = Bindings.ObjectStore.Store(player.Transform.Find("Body")!.SceneObject!.GetComponent<MeshRenderer>()!);
            WorldCalls.Heard.Clear();
            Part16.UOrvik3DBridge_DestroyAUServerPlayer3D(ada);
        });
        Assert.Equal(["DestroyRealObjectFromHost:" + body, "DestroyRealObjectFromHost:" + root], WorldCalls.Of("DestroyRealObjectFromHost"));
        Assert.Null(SceneObject.Find("Ada"));

        // Its stale handle fails: the parts are not reported a second time, and it is placed nowhere.
        WorldCalls.Heard.Clear();
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part16.UOrvik3DBridge_DestroyAUServerPlayer3D(ada)));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part16.UServerPlayer3D_SetGlobalX(ada, 3f)));
        Assert.Empty(WorldCalls.Of("DestroyRealObjectFromHost"));
        // Nor does it take a text, or own its old object; a destroyed local player has no text to read.
        var text = NativeSide.StringNew("""{"position":{"x":"1","y":"0","z":"2"},"yRotation":{"f":"0"},"velocity":{"x":"0","y":"0","z":"0"}}""");
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part16.UServerPlayer3D_SetServerPlayerProperties(ada, 74, text)));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part16.Orvik3DUseFull_GetServerPlayer3DFromSceneObjectOrParents(root)));
        var local = WorldHost.LocalPlayer();
        NativeSide.DuringUpdate(() => Part16.UOrvik3DBridge_DestroyAUServerPlayer3D(local));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part16.UPlayer3D_GetPlayerProperty(local, 74)));
    }

    // Its object destroyed under it, the player's handle still names it: every entry fails in the player's words,
    // and the visibility is not stored first.
    [Fact]
    public void A_player_whose_object_was_destroyed_fails_every_entry_alike_and_keeps_its_visibility()
    {
        using var world = new WorldHost();
        world.Enter(24f, 24f);
        int ada = 0;
        UServerPlayer3D? player = null;
        NativeSide.DuringUpdate(() =>
        {
            ada = Part16.UOrvik3DBridge_CreateAUServerPlayer3D(NativeSide.StringNew("Ada"));
            player = (UServerPlayer3D)Bindings.ObjectStore.GetObject(ada)!;
            Part9.EngineObject_Destroy(Bindings.ObjectStore.Store(player.SceneObject!));
        });
        world.Host.Frames(1);
        bool visible = player!.isVisible;
        var text = NativeSide.StringNew("""{"position":{"x":"1","y":"0","z":"2"},"yRotation":{"f":"0"},"velocity":{"x":"0","y":"0","z":"0"}}""");
        foreach (System.Action call in new System.Action[]
        {
            () => Part16.UServerPlayer3D_SetServerPlayerProperties(ada, 74, text),
            () => Part16.UServerPlayer3D_SetVisible(ada, visible ? 0 : 1),
            () => Part16.UServerPlayer3D_SetGlobalX(ada, 3f),
            () => Part16.UOrvik3DBridge_DestroyAUServerPlayer3D(ada),
        })
            Assert.Contains("the player Ada has been destroyed", Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(call)).Message);
        Assert.Equal(visible, player.isVisible);
    }

    [Fact]
    public void After_either_view_switch_one_audio_listener_hears_on_the_camera_that_draws()
    {
        using var world = new WorldHost();
        world.Enter(24f, 24f);
        AssertOneListenerOn(ViewSwitch.Camera3DName);
        Assert.Equal(["SetFrameTick:0"], WorldCalls.Of("SetFrameTick"));
        NativeSide.DuringUpdate(() => WorldHost.SetMode3D(true));
        AssertOneListenerOn(ViewSwitch.Camera3DName);
        NativeSide.DuringUpdate(() => WorldHost.SetMode3D(false));
        AssertOneListenerOn(Orvik.BootScene.Camera2DName);
        Assert.Equal("SetFrameTick:50", WorldCalls.Of("SetFrameTick")[^1]);
        Assert.False(UOrvik3DBridge.mode3D);
    }

    /// <summary>
    /// The 2D frame moves with the view: drawn over the player camera's picture in 3D, gone from it in 2D. A frame
    /// of the 3D view whose 2D buffers draw nothing runs none of the 2D frame's passes, and the camera draws its
    /// depth straight into its depth texture; once the 2D frame draws, its passes run inside the camera's, and the
    /// depth is copied after the opaque draws.
    /// </summary>
    [DisplayFact]
    public void The_2D_frame_draws_over_the_3D_view_while_it_is_on()
    {
        using var world = new WorldHost(EngineDisplay.HiddenWindow);
        Native2D.Install();
        world.Enter(24f, 24f);
        var camera = PlayerCamera.Instance!.cam!;
        camera.DepthTextureMode = DepthTextureModeFlags.Depth;
        world.Host.Frames(1);
        AssertFramePlan(twoD: false);
        var red = 0;
        NativeSide.DuringUpdate(() =>
        {
            red = Native2D.Texture(1, 1, Native2D.Plain(1, 1, 250, 10, 10));
            Native2D.BeforeFrame();
            Native2D.Clip(0f, 0f, float.PositiveInfinity, float.PositiveInfinity);
            Native2D.Bind(red);
            Native2D.Color(255, 255, 255, 255);
            Native2D.Quad(0f, 0f, 100_000f, 100_000f);
            Native2D.AfterFrame();
        });
        Assert.Same(camera, Orvik.Rendering.OrvikC2DRenderer.cam1);
        world.Host.Frames(1);
        AssertFramePlan(twoD: true);
        var shown = CameraShot.Take(camera).GetPixel(80, 45);
        Assert.True(shown.r > 0.9f && shown.g < 0.1f && shown.b < 0.1f, shown.ToString());

        NativeSide.DuringUpdate(() => WorldHost.SetMode3D(false));
        Assert.Equal(Orvik.BootScene.Camera2DName, Orvik.Rendering.OrvikC2DRenderer.cam1!.SceneObject!.Name);
        var left = CameraShot.Take(camera).GetPixel(80, 45);
        Assert.False(left.r > 0.9f && left.g < 0.1f && left.b < 0.1f, left.ToString());
    }

    [Fact]
    public void Switching_to_3D_before_the_base_assets_are_placed_fails_and_the_2D_camera_keeps_drawing()
    {
        using var world = new WorldHost();
        NativeSide.OpenBridge();
        // The player camera's template is an object of that name too, but an inactive one, which cannot draw.
        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => WorldHost.SetMode3D(true)));
        Assert.Contains("TPlayerCamera", failure.Message);
        Assert.False(UOrvik3DBridge.mode3D);
        Assert.Equal(Orvik.BootScene.Camera2DName, Camera.Main!.SceneObject!.Name);
        Assert.True(Camera.Main.Enabled);
        Assert.Empty(WorldCalls.Of("SetFrameTick"));
    }

    static void AssertFramePlan(bool twoD)
    {
        var passes = FramePlan.Passes;
        Assert.Equal(twoD, passes.Any(p => p.Owner == "2D frame" && !p.Dropped));
        Assert.Equal(twoD, passes.Any(p => p.What == "depth texture, copied"));
        Assert.Equal(!twoD, passes.Any(p => p.What == "depth texture, the picture's own depth"));
    }

    static void AssertOneListenerOn(string cameraName)
    {
        var listeners = EngineObject.FindObjectsOfKind<AudioListener>(FindInactiveOption.IncludeInactive);
        Assert.Equal(cameraName, Assert.Single(listeners).SceneObject!.Name);
        Assert.Equal(cameraName, Camera.Main!.SceneObject!.Name);
    }

    [DisplayFact]
    public void The_follow_camera_and_the_tile_lookup_fail_on_what_was_destroyed_and_a_refused_depth_size_keeps_the_old_target()
    {
        using var world = new WorldHost(EngineDisplay.HiddenWindow);
        world.Enter(24f, 24f);
        var camera = Part14.PlayerCamera_GetInstance();
        var depth = new SceneObject("depth normals").AddComponent<Camera>();
        PlayerCamera.Instance!.dephtNormalCam = depth;
        NativeSide.DuringUpdate(() => Part14.PlayerCamera_MakeCameraDephtTexture(camera, 64, 32));
        var target = PlayerCamera.Instance.dephtNormalsRtt!;
        Assert.True(target.Create());
        foreach (var (width, height) in new[] { (-4, 4), (0, 0), (100_000, 100_000) })
            Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part14.PlayerCamera_MakeCameraDephtTexture(camera, width, height)));
        Assert.Same(target, PlayerCamera.Instance.dephtNormalsRtt);
        Assert.Same(target, depth.TargetTexture);
        Assert.True(target.IsCreated);

        var tile = EngineObject.FindObjectsOfKind<KilnEngine.Orvik3D.Tiles.Tile>().Last();
        var node = Bindings.ObjectStore.Store(tile.Transform);
        EngineObject.DestroyNow(tile.SceneObject!);
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part10.TilesManagement_FindTileInParent(node)));
        EngineObject.DestroyNow(PlayerCamera.Instance.SceneObject!);
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part14.PlayerCamera_MoveCamera(camera)));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part14.PlayerCamera_FollowPlayer(camera)));
    }

    [Fact]
    public void The_follow_camera_catches_up_by_its_rate_and_snaps_on_a_warp()
    {
        using var world = new WorldHost();
        world.Enter(24f, 24f);
        var camera = PlayerCamera.Instance!;
        var handle = Part14.PlayerCamera_GetInstance();
        Part14.PlayerCamera_MoveCamera(handle);
        var offset = camera.Transform.Position - UPlayer3D.Instance!.Transform.Position;
        Assert.True(Vector3.Distance(offset, camera.relativePosition) < 1e-3f, offset + " vs " + camera.relativePosition);

        // A rate that covers the way within one frame lands on the target itself, however far the camera stood.
        var player = UPlayer3D.Instance!.Transform;
        Part14.PlayerCamera_SetPositionSpeed(handle, 1e9f);
        Part14.PlayerCamera_SetRotationSpeed(handle, 1e9f);
        camera.relativePosition = new Vector3(0.1f, 0.7f, -0.3f);
        camera.Transform.Position = new Vector3(1e6f, 5e5f, -3e5f);
        Part14.PlayerCamera_FollowPlayer(handle);
        Assert.Equal(player.Position + camera.relativePosition, camera.Transform.Position);
        Assert.Equal(Quaternion.Euler(camera.relativeRotation), camera.Transform.Rotation);
        Part14.PlayerCamera_SetRotationSpeed(handle, 0f);
        Part14.PlayerCamera_MoveCamera(handle);

        // A rate of 5 per second over frames of 0.02 s: a tenth of the way each frame.
        Part14.PlayerCamera_SetPositionSpeed(handle, 5f);
        NativeSide.DuringUpdate(() => WorldHost.SetGlobal(WorldHost.LocalPlayer(), 34f, 24f));
        var before = camera.Transform.Position.x;
        world.Host.Frames(1);
        Assert.Equal(before + (34f + camera.relativePosition.x - before) * 0.1f, camera.Transform.Position.x, 2);
    }
}
