using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Cameras;

/// <summary>
/// A draw that names a form for a target cleared to transparent black takes the place of its camera's colour clear
/// only when it comes first and nothing else could draw before it; otherwise the clear stays, also over what the
/// target held before.
/// </summary>
public sealed class ClearDrawnOverTests(ITestOutputHelper output) : CameraScreen(output)
{
    public enum Before { Nothing, BufferAtAnEvent, OpaqueQuad, BlackClear, LightBuffer }

    /// <summary>
    /// The quad is half see-through red; its form over the clear is green, so that the pixels say which one drew.
    /// The target starts yellow: a colour clear left out where it was needed would show it under the red.
    /// </summary>
    [DisplayTheory]
    [InlineData(Before.Nothing, true)]
    [InlineData(Before.BufferAtAnEvent, false)]
    [InlineData(Before.OpaqueQuad, false)]
    [InlineData(Before.BlackClear, false)]
    [InlineData(Before.LightBuffer, false)]
    public void The_first_draw_takes_the_place_of_the_colour_clear_only_when_nothing_comes_before_it(Before before, bool drawnOver)
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var target = new RenderTexture(16, 16, 0);
            RenderTargets.SetTarget(target, 0, CubeMapFace.Unknown, 0);
            RenderTargets.Clear(RenderTargetClearFlags.Color, new Color(1f, 1f, 0f, 1f), 1f, 0);
            RenderTargets.SetTarget(null, 0, CubeMapFace.Unknown, 0);
            var camera = new SceneObject("camera").AddComponent<Camera>();
            camera.Enabled = false;
            camera.TargetTexture = target;
            camera.AllowHdr = false;
            camera.ClearFlags = CameraClearFlags.SolidColour;
            camera.BackgroundColor = before == Before.BlackClear ? new Color(0f, 0f, 0f, 1f) : new Color(0f, 0f, 0f, 0f);

            SceneObject quad = Primitives.Create(PrimitiveShape.Quad);
            quad.Transform.Position = new Vector3(0f, 0f, 5f);
            quad.Transform.LocalScale = new Vector3(40f, 40f, 1f);
            var renderer = (MeshRenderer)quad.GetComponent<Renderer>()!;
            var red = new Material(ShaderLibrary.Get(ShaderLibrary.Colour));
            red.SetColor("_Color", new Color(1f, 0f, 0f, 0.5f));
            var green = new Material(ShaderLibrary.Get(ShaderLibrary.Colour));
            green.SetColor("_Color", new Color(0f, 1f, 0f, 1f));
            renderer.DrawInstead(quad.GetComponent<MeshFilter>()!.SharedMesh, red, green);
            if (before == Before.BufferAtAnEvent)
                camera.AddCommandBuffer(CameraEvent.BeforeForwardTransparent, new CommandBuffer());
            if (before == Before.OpaqueQuad)
            {
                SceneObject behind = Primitives.Create(PrimitiveShape.Quad);
                behind.Transform.Position = new Vector3(0f, 0f, 6f);
                behind.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1f);
                var blue = new Material(ShaderLibrary.Get(ShaderLibrary.Unlit));
                blue.SetColor("_Color", new Color(0f, 0f, 1f, 1f));
                behind.GetComponent<Renderer>()!.SharedMaterial = blue;
            }
            if (before == Before.LightBuffer)
            {
                // A shadowed light's buffer at the screen-space mask draws into the camera's target, after its clear.
                var light = new SceneObject("sun").AddComponent<Light>();
                light.Kind = LightKind.Directional;
                light.Shadows = LightShadows.Hard;
                var buffer = new CommandBuffer();
                buffer.ClearRenderTarget(false, true, new Color(0f, 0f, 1f, 1f));
                light.AddCommandBuffer(LightEvent.AfterScreenspaceMask, buffer);
            }
            camera.Render();

            Assert.Equal(drawnOver, camera.ColourDrawnOver);
            float clearAlpha = before == Before.BlackClear ? 1f : 0f;
            // Colour's blend reaches alpha too: 0.5 x 0.5 over the clear's alpha times a half.
            Color expected = drawnOver ? new Color(0f, 1f, 0f, 1f)
                : before == Before.LightBuffer ? new Color(0.5f, 0f, 0.5f, 0.75f)
                : new Color(0.5f, 0f, 0f, 0.25f + clearAlpha * 0.5f);
            AssertColor(expected, PixelOf(target, 1, 1));
        });
    }
}
