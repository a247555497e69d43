using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using KilnEngine;
using Orvik.Tests.Fixture;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

/// <summary>
/// The window's depth and stencil clears are sent only when something uses them; whatever uses them sees them as
/// cleared. Each case leaves a near depth (0.2) in the window, clears again and then tests depth at 0.5, which a
/// depth still holding 0.2 would refuse.
/// </summary>
public sealed unsafe class WindowDepthTests(ITestOutputHelper output) : GlTest(output)
{
    public enum Use { Draw, CommandBuffer, ClearInBuffer, PartClear, FarClear, RenderEvent }

    [DisplayTheory]
    [EveryValue]
    public void A_later_use_of_the_window_depth_sees_the_last_clear(Use use)
    {
        DrawFarQuad far = NearDepthLeft();
        Assert.Equal((0, 255, 0), Bytes(WindowPixel(10, 10)));

        // The clear itself waits: nothing has used the depth yet.
        RenderTargets.SetTarget(null, 0, CubeMapFace.Unknown, 0);
        var buffer = new CommandBuffer("later");
        if (use == Use.ClearInBuffer)
            buffer.ClearRenderTarget(true, true, Rgba(0, 0, 0), 1f);
        else
            RenderTargets.Clear(RenderTargetClearFlags.All, Rgba(0, 0, 0), use == Use.FarClear ? 0.3f : 1f, 0);
        if (use != Use.ClearInBuffer)
            Assert.True(RenderTargets.WindowDepthOwed);

        switch (use)
        {
            case Use.Draw or Use.FarClear:
                far.Draw();
                break;
            case Use.CommandBuffer or Use.ClearInBuffer:
                buffer.DrawMesh(far.Mesh, Matrix4.Identity, far.Material, 0, 0);
                Graphics.ExecuteCommandBuffer(buffer);
                break;
            case Use.PartClear:
                // Depth 0.3 over the left half only: the right half keeps the whole clear it owed.
                RenderTargets.EnableScissor(new Rect { x = 0, y = 0, width = Size / 2, height = Size });
                RenderTargets.Clear(RenderTargetClearFlags.Depth, default, 0.3f, 0);
                RenderTargets.DisableScissor(GraphicsDevice.Device);
                far.Draw();
                Assert.Equal((0, 0, 0), Bytes(WindowPixel(10, 10)));
                Assert.Equal((255, 0, 0), Bytes(WindowPixel(50, 10)));
                return;
            case Use.RenderEvent:
                buffer.IssuePluginEvent((nint)(delegate* unmanaged[Cdecl]<int, void>)&ReadDepth, 0);
                Graphics.ExecuteCommandBuffer(buffer);
                Assert.Equal(1f, readDepth, 3);
                return;
        }
        // A depth of 0.3 refuses the draw at 0.5; a depth of 1 takes it.
        Assert.Equal(use == Use.FarClear ? (0, 0, 0) : (255, 0, 0), Bytes(WindowPixel(10, 10)));
        Assert.False(RenderTargets.WindowDepthOwed);
    }

    [DisplayFact]
    public void Draws_that_test_no_depth_and_a_shown_frame_leave_the_clear_unsent()
    {
        var overlay = new Material(Orvik.Rendering.Shaders2D.Get("alphablit"));
        RenderTargets.SetTarget(null, 0, CubeMapFace.Unknown, 0);
        RenderTargets.Clear(RenderTargetClearFlags.All, Rgba(0, 0, 0), 1f, 0);
        Graphics.Blit(Texture2D.WhiteTexture, overlay, 0);
        Assert.True(RenderTargets.WindowDepthOwed);
        // A frame is shown: what the window owes stays owed, unsent, for the next use to find.
        Loop!.Run(frames: 1);
        Assert.True(RenderTargets.WindowDepthOwed);
    }

    [DisplayTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clear_owed_when_the_frame_is_shown_is_seen_by_the_next_frame(bool byNativeCode)
    {
        // A frame that never clears the window's depth sees it as the last frame's clear left it.
        DrawFarQuad far = NearDepthLeft();
        RenderTargets.SetTarget(null, 0, CubeMapFace.Unknown, 0);
        RenderTargets.Clear(RenderTargetClearFlags.All, Rgba(0, 0, 0), 1f, 0);
        Assert.True(RenderTargets.WindowDepthOwed);
        Loop!.SwapBuffers();

        RenderTargets.SetTarget(null, 0, CubeMapFace.Unknown, 0);
        RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(0, 0, 0), 1f, 0);
        if (byNativeCode)
        {
            var buffer = new CommandBuffer("next frame");
            buffer.IssuePluginEvent((nint)(delegate* unmanaged[Cdecl]<int, void>)&ReadDepth, 0);
            Graphics.ExecuteCommandBuffer(buffer);
            Assert.Equal(1f, readDepth, 3);
            return;
        }
        far.Draw();
        Assert.Equal((255, 0, 0), Bytes(WindowPixel(10, 10)));
    }

    [DisplayFact]
    public void The_frame_clear_clears_the_whole_window_whatever_the_draws_before_it_left_set()
    {
        // A clear inside a scissor sends depth 0.3 at once and leaves the scissor on; a pass that tests depth
        // without writing it leaves the depth writes shut. The near quad's depth 0.2 lies everywhere else.
        NearDepthLeft();
        RenderTargets.EnableScissor(new Rect { x = 0, y = 0, width = 8, height = 8 });
        RenderTargets.Clear(RenderTargetClearFlags.Depth, default, 0.3f, 0);
        RenderState.Apply(GraphicsDevice.Device, RenderState.Opaque with { depthWrite = false });

        Loop!.ClearScreen(PassPlanes.All);

        RenderTargets.DisableScissor(GraphicsDevice.Device);
        foreach ((int x, int y) in new[] { (4, 4), (40, 40) })
        {
            Assert.Equal((0, 0, 0), Bytes(WindowPixel(x, y)));
            Assert.Equal(1f, WindowDepth(x, y), 3);
        }
    }

    static float WindowDepth(int x, int y)
    {
        float depth;
        DeviceGl.Gl.BindFramebuffer(Silk.NET.OpenGL.FramebufferTarget.ReadFramebuffer, 0);
        DeviceGl.Gl.ReadPixels(x, y, 1, 1, Silk.NET.OpenGL.PixelFormat.DepthComponent, Silk.NET.OpenGL.PixelType.Float, &depth);
        return depth;
    }

    /// <summary>A red quad at depth 0.5 through the identity matrices.</summary>
    sealed record DrawFarQuad(Mesh Mesh, Material Material)
    {
        public void Draw() => Graphics.Draw(DrawRecord.Of(Mesh, Matrix4.Identity, Material));
    }

    /// <summary>
    /// Clears the whole window and draws a green quad at depth 0.2 into it, so a depth left uncleared would refuse
    /// what is drawn at 0.5 later; gives that later red quad.
    /// </summary>
    static DrawFarQuad NearDepthLeft()
    {
        var near = new Material(ShaderLibrary.Get(ShaderLibrary.Unlit)) { Color = Rgba(0, 1, 0) };
        Mesh nearQuad = Quad(-1f, -1f, 1f, 1f);
        nearQuad.SetVertices(new[] { new Vector3(-1f, -1f, -0.6f), new Vector3(1f, -1f, -0.6f), new Vector3(1f, 1f, -0.6f), new Vector3(-1f, 1f, -0.6f) });
        RenderTargets.SetTarget(null, 0, CubeMapFace.Unknown, 0);
        RenderTargets.Clear(RenderTargetClearFlags.All, Rgba(0, 0, 0), 1f, 0);
        Graphics.Draw(DrawRecord.Of(nearQuad, Matrix4.Identity, near));
        return new DrawFarQuad(Quad(-1f, -1f, 1f, 1f), new Material(ShaderLibrary.Get(ShaderLibrary.Unlit)) { Color = Rgba(1, 0, 0) });
    }

    static float readDepth;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void ReadDepth(int id)
    {
        float depth;
        DeviceGl.Gl.BindFramebuffer(Silk.NET.OpenGL.FramebufferTarget.ReadFramebuffer, 0);
        DeviceGl.Gl.ReadPixels(10, 10, 1, 1, Silk.NET.OpenGL.PixelFormat.DepthComponent, Silk.NET.OpenGL.PixelType.Float, &depth);
        readDepth = depth;
    }
}
