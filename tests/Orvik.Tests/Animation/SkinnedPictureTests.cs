using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Rendering;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Animation;

/// <summary>A skinned quad drawn by a camera into a render texture: the pixels follow its bones, its blend shape and the clip that moves them.</summary>
public sealed unsafe class SkinnedPictureTests(ITestOutputHelper output) : CameraScreen(output)
{
    static int H(object o) => Bindings.ObjectStore.Store(o);

    [DisplayFact]
    public void The_drawn_quad_follows_its_bone_its_blend_shape_and_an_animator_moving_the_bone()
    {
        NativeSide.OpenBridge();
        var (camera, target) = CameraOnTarget();
        camera.FieldOfView = 40f;

        var holder = new SceneObject("skin");
        holder.Transform.Position = new Vector3(-0.5f, -0.5f, 3f);
        var (renderer, _, right) = SkinningTests.SkinnedQuad(holder);
        Part14.SkinnedMeshRenderer_SetMaterial(H(renderer), H(new Material(Shader.Find(ShaderLibrary.Unlit)!) { Color = new Color(1f, 1f, 1f, 1f) }));

        camera.Render();
        AssertColor(new Color(1f, 1f, 1f, 1f), PixelOf(target, 40, 32));
        AssertColor(new Color(0f, 0f, 0f, 1f), PixelOf(target, 32, 52));
        // Pulling the right edge's bone in narrows the quad: its right part goes dark.
        right.LocalPosition = new Vector3(0.3f, 0f, 0f);
        camera.Render();
        AssertColor(new Color(0f, 0f, 0f, 1f), PixelOf(target, 40, 32));
        AssertColor(new Color(1f, 1f, 1f, 1f), PixelOf(target, 24, 32));
        // The blend shape lifts the top: above the quad turns white.
        Part14.SkinnedMeshRenderer_SetBlendShapeWeight(H(renderer), 0, 100f);
        camera.Render();
        AssertColor(new Color(1f, 1f, 1f, 1f), PixelOf(target, 24, 52));

        // A clip on the bone, played by an animator in the frame, moves the edge back out.
        var clip = new AnimationClip("stretch") { WrapMode = WrapMode.ClampForever };
        clip.SetCurve("right bone", ClipCurve.TransformKind, "localPosition.x", Rig.Line(0.1f, 0.3f, 1f));
        var controller = new AnimatorController();
        var layer = new ControllerLayer { Name = "Base" };
        layer.States.Add(new ControllerState { Name = "Stretch", Clip = clip });
        controller.Layers.Add(layer);
        holder.AddComponent<Animator>().Controller = controller;
        for (int i = 0; i < 10; i++)
            Loop!.StepFrame(1f / 30f);
        camera.Render();
        AssertColor(new Color(1f, 1f, 1f, 1f), PixelOf(target, 40, 32));

        // Drawn by one of the camera's command buffers with a green material, the quad keeps its skinned pose.
        right.LocalPosition = new Vector3(0.3f, 0f, 0f);
        NativeSide.DuringUpdate(() =>
        {
            int buffer = Part10.CommandBuffer_New();
            Part10.CommandBuffer_DrawRenderer(buffer, H(renderer), H(new Material(Shader.Find(ShaderLibrary.Unlit)!) { Color = new Color(0f, 1f, 0f, 1f) }));
            Part14.Camera_AddCommandBuffer(H(camera), (int)CameraEvent.AfterEverything, buffer);
        });
        camera.Render();
        AssertColor(new Color(0f, 1f, 0f, 1f), PixelOf(target, 24, 32));
        AssertColor(new Color(0f, 0f, 0f, 1f), PixelOf(target, 40, 32));
        EngineObject.DestroyNow(target);
    }
}
