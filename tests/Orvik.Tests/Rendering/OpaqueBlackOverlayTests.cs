using System;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using KilnEngine;
using Orvik.Tests.Fixture;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

/// <summary>
/// A picture laid over the window by one and one minus its alpha, which is written unblended while the window holds
/// opaque black: the window ends as a render texture of the same format does after the same work, byte for byte,
/// whether or not something changed the window between its clear and the overlay.
/// </summary>
public sealed unsafe class OpaqueBlackOverlayTests(ITestOutputHelper output) : GlTest(output)
{
    public enum Before { Nothing, Draw, GreyClear, PartClear, RenderEvent, Overlay }

    [DisplayTheory]
    [EveryValue]
    public void An_overlay_on_the_window_gives_the_pixels_of_the_blend(Before before)
    {
        var source = new Texture2D(2, 2, TextureDataFormat.RGBA32, 1, linear: true) { FilterMode = TextureFilter.Point };
        // Colours that carry their coverage, as the tiles picture's do, half covered and a quarter covered.
        source.SetPixels(new[] { Rgba(0.4f, 0.2f, 0.1f, 0.5f), Rgba(0.1f, 0.2f, 0.05f, 0.25f), Rgba(0.4f, 0.2f, 0.1f, 0.5f), Rgba(0.1f, 0.2f, 0.05f, 0.25f) });
        source.Apply();
        var overlay = new Material(Orvik.Rendering.Shaders2D.Get("alphablit"));
        var red = new Material(ShaderLibrary.Get(ShaderLibrary.Unlit)) { Color = Rgba(1, 0, 0) };
        Mesh left = Quad(-1f, -1f, 0f, 1f);

        void Run(RenderTexture? target)
        {
            RenderTargets.SetTarget(target, 0, CubeMapFace.Unknown, 0);
            RenderTargets.Clear(RenderTargetClearFlags.All, before == Before.GreyClear ? Rgba(0.5f, 0.5f, 0.5f) : Rgba(0, 0, 0), 1f, 0);
            switch (before)
            {
                case Before.Draw:
                    Graphics.Draw(DrawRecord.Of(left, Matrix4.Identity, red));
                    break;
                case Before.PartClear:
                    RenderTargets.EnableScissor(new Rect { x = 0, y = 0, width = Size / 2, height = Size });
                    RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(1, 1, 1), 1f, 0);
                    RenderTargets.DisableScissor(GraphicsDevice.Device);
                    break;
                case Before.RenderEvent:
                    var buffer = new CommandBuffer("native clear");
                    buffer.IssuePluginEvent((nint)(delegate* unmanaged[Cdecl]<int, void>)&ClearWhite, 0);
                    Graphics.ExecuteCommandBuffer(buffer);
                    break;
                case Before.Overlay:
                    Graphics.Blit(source, overlay, 0);
                    break;
            }
            Graphics.Blit(source, overlay, 0);
        }

        var reference = new RenderTexture(Size, Size, 0);
        Run(reference);
        Run(null);
        foreach ((int x, int y) in new[] { (10, 10), (10, 50), (50, 10), (50, 50) })
        {
            Color want = PixelOf(reference, x, y);
            Assert.Equal(Bytes(want), Bytes(WindowPixel(x, y)));
        }
        if (before == Before.Nothing)
            Assert.Equal((102, 51, 26), Bytes(WindowPixel(10, 10)));
    }


    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void ClearWhite(int id)
    {
        DeviceGl.Gl.ClearColor(1f, 1f, 1f, 1f);
        DeviceGl.Gl.Clear(Silk.NET.OpenGL.ClearBufferMask.ColorBufferBit);
    }
}
