using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Rendering;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.CameraRigs;

/// <summary>What the real camera draws once a brain drives it, seen in the pixels read back.</summary>
public sealed unsafe class RigPictureTests(ITestOutputHelper output) : CameraScreen(output)
{
    static int H(object o) => Bindings.ObjectStore.GetHandle(o);

    /// <summary>The real camera, under full ambient light, drawing into a 64 by 64 target cleared to black.</summary>
    static (SceneObject Holder, Camera Camera, RenderTexture Target) OutputCamera()
    {
        RenderSettings.AmbientLight = new Color(1f, 1f, 1f, 1f);
        var (camera, target) = CameraOnTarget(name: "output");
        return (camera.SceneObject!, camera, target);
    }

    [DisplayFact]
    public void The_camera_draws_what_the_live_virtual_camera_sees_and_blends_across()
    {
        NativeSide.OpenBridge();
        var (holder, camera, target) = OutputCamera();
        int brain = H(holder.AddComponent<CameraRigBrain>());
        Part14.CameraRigBrain_SetDefaultBlend(brain,
            Bindings.StructStore<CameraBlend>.Store(new CameraBlend { style = CameraBlendStyle.Linear, time = 1f }));
        var cube = Primitives.Create(PrimitiveShape.Cube);
        cube.Transform.Position = new Vector3(0f, 0f, 5f);

        // One camera looks at the cube, the other looks away from it.
        var at = new SceneObject("at cube");
        at.Transform.Position = Vector3.Zero;
        var away = new SceneObject("away");
        away.Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Euler(0f, 180f, 0f));
        var look = at.AddComponent<CameraRigVirtualCamera>();
        var turned = away.AddComponent<CameraRigVirtualCamera>();
        look.priority = 20;
        turned.priority = 10;
        Loop!.StepFrame(0.1f);
        float lit = Brightness(PixelOf(target, 32, 32));
        Assert.True(lit > 0.5f, $"the cube is missing from the middle: {lit}");

        Part4.CameraRigCamera_SetPriority(H(turned), 30);
        for (int i = 0; i < 3; i++)
            Loop.StepFrame(0.1f);
        // A third of the way round: the cube has moved off the middle to one side.
        Assert.True(Brightness(PixelOf(target, 32, 32)) < 0.05f);
        Assert.Equal(54f, Quaternion.Angle(Quaternion.Identity, camera.Transform.Rotation), 1);
        for (int i = 0; i < 10; i++)
            Loop.StepFrame(0.1f);
        Assert.True(Brightness(PixelOf(target, 32, 32)) < 0.05f);
        Assert.Equal(180f, Quaternion.Angle(Quaternion.Identity, camera.Transform.Rotation), 1);
    }

    [DisplayFact]
    public void A_camera_that_aims_keeps_a_moving_cube_in_the_middle_of_the_picture()
    {
        NativeSide.OpenBridge();
        var (holder, camera, target) = OutputCamera();
        holder.AddComponent<CameraRigBrain>();
        var cube = Primitives.Create(PrimitiveShape.Cube);
        cube.Transform.Position = new Vector3(6f, 0f, 4f);
        var rig = new SceneObject("aimer").AddComponent<CameraRigVirtualCamera>();
        Part15.CameraRigVirtualCamera_SetLookAt(H(rig), H(cube.Transform));
        var aim = rig.AddPipelineComponent<CameraRigAim>()!;
        aim.horizontalDamping = aim.verticalDamping = 0f;

        foreach (var place in new[] { new Vector3(6f, 0f, 4f), new Vector3(-5f, 2f, 3f), new Vector3(1f, -3f, -6f) })
        {
            cube.Transform.Position = place;
            Loop!.StepFrame(0.1f);
            Assert.True(Brightness(PixelOf(target, 32, 32)) > 0.5f, $"the cube at {place} is missing from the middle");
            // The cube is small in the picture: a corner stays dark.
            Assert.True(Brightness(PixelOf(target, 2, 2)) < 0.05f);
        }
    }

    static float Brightness(Color c) => c.r + c.g + c.b;

    /// <summary>How many pixels of the target are lit, over the whole of it or its top rows.</summary>
    static int Lit(RenderTexture target, int fromRow = 0)
    {
        int n = 0;
        for (int y = fromRow; y < 64; y++)
        {
            for (int x = 0; x < 64; x++)
            {
                if (Brightness(PixelOf(target, x, y)) > 0.3f)
                    n++;
            }
        }
        return n;
    }

    [DisplayFact]
    public void The_brain_outlines_its_cameras_frustum_for_other_cameras_and_shows_its_debug_text_when_asked()
    {
        NativeSide.OpenBridge();
        var (holder, camera, target) = OutputCamera();
        camera.FarClipPlane = 6f;
        var brainObject = holder.AddComponent<CameraRigBrain>();
        int brain = H(brainObject);
        new SceneObject("rig one").AddComponent<CameraRigVirtualCamera>();
        // A second camera looks at the output camera's frustum from the side.
        var (side, sideTarget) = CameraOnTarget(name: "side", position: new Vector3(12f, 0f, 3f));
        side.Transform.LookAt(new Vector3(0f, 0f, 3f));
        void Show(int slot, bool on) => ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(14, slot))(brain, on ? 1 : 0);

        Show(1234, false);
        Loop!.StepFrame(0.1f);
        Assert.Equal(0, Lit(sideTarget));
        Show(1234, true);
        Loop.StepFrame(0.1f);
        Assert.True(Lit(sideTarget) > 40, $"the frustum's outline is missing: {Lit(sideTarget)} lit pixels");
        // The output camera leaves its own outline out.
        Assert.Equal(0, Lit(target));

        // The debug text goes over the window, at its top left.
        Show(1234, false);
        camera.TargetTexture = null;
        byte[] window = new byte[Size * Size * 4];
        Loop.Steps.Add(FrameStep.Draw, "read back", () => GraphicsDevice.ReadWindowPixels(window), FrameSteps.SwapOrder - 1);
        int TopLit()
        {
            int n = 0;
            for (int at = (Size - 30) * Size * 4; at < window.Length; at += 4)
                n += window[at] + window[at + 1] + window[at + 2] > 3 * 80 ? 1 : 0;
            return n;
        }
        Loop.StepFrame(0.1f);
        Assert.Equal(0, TopLit());
        Assert.Equal("output: rig one", brainObject.DebugText);
        Show(1232, true);
        Loop.StepFrame(0.1f);
        Assert.True(TopLit() > 10, $"the debug text is missing from the top of the window: {TopLit()} lit pixels");
        Show(1232, false);
        Loop.StepFrame(0.1f);
        Assert.Equal(0, TopLit());
    }
}
