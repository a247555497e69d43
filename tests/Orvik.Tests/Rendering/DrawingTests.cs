/*
 * Renders small scenes through the engine's drawing layer and reads single pixels back to prove
 * where each draw landed and in what colour. Most tests record a CommandBuffer, run it with
 * Graphics.ExecuteCommandBuffer and check pixels of a RenderTexture; the first draws at once
 * through Graphics.Draw, and the last goes through Graphics.Blit. Where batching matters, the draw
 * call counter is reset just before the run, so it counts that run alone. Meshes sit in clip space
 * from -1 to 1, so on a 16 pixel target a length of 0.125 is one pixel. The native buffer test
 * shares two static fields with its callback, which must be set before the buffer runs.
 */
using System;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using KilnEngine;
using Orvik.Tests.Fixture;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

public sealed class DrawingTests(ITestOutputHelper output) : GlTest(output)
{
    [DisplayFact]
    public void A_textured_quad_drawn_with_a_material_lands_in_the_render_texture_bottom_left_first()
    {
        var target = new RenderTexture(8, 8, 24);
        // Point filtering keeps the four texels from blending: stretched over 8 by 8 pixels each
        // fills a 4 by 4 block, so pixels 1 and 6 lie well inside different texels.
        var texture = new Texture2D(2, 2, TextureDataFormat.RGBA32, 1, linear: true) { FilterMode = TextureFilter.Point };
        // Row 0 is the bottom row: red, green along the bottom; blue, white along the top.
        texture.SetPixels(new[] { Rgba(1, 0, 0), Rgba(0, 1, 0), Rgba(0, 0, 1), Rgba(1, 1, 1) });
        texture.Apply();
        var material = new Material(ShaderLibrary.Get(ShaderLibrary.Unlit)) { MainTexture = texture };
        Mesh quad = Quad(-1f, -1f, 1f, 1f);

        Graphics.SetRenderTarget(target);
        RenderTargets.Clear(RenderTargetClearFlags.All, Rgba(0, 0, 0), 1f, 0);
        Graphics.Draw(DrawRecord.Of(quad, Matrix4.Identity, material));

        AssertColor(Rgba(1, 0, 0), PixelOf(target, 1, 1));
        AssertColor(Rgba(0, 1, 0), PixelOf(target, 6, 1));
        AssertColor(Rgba(0, 0, 1), PixelOf(target, 1, 6));
        AssertColor(Rgba(1, 1, 1), PixelOf(target, 6, 6));

        material.Color = Rgba(0.5f, 0.5f, 0.5f);
        // Pixel 1 has its centre at 1.5 / 8 = 0.1875; plus 0.5 that is 0.6875, in the right-hand
        // texel. Green at full strength times the 0.5 tint gives the 0.5 green expected below.
        material.MainTextureOffset = new Vector2(0.5f, 0f);
        // Nothing is cleared here: the quad covers the whole target, so the second draw has to
        // replace the first one's pixels.
        RenderTargets.SetTarget(target, 0, CubeMapFace.Unknown, 0);
        Graphics.Draw(DrawRecord.Of(quad, Matrix4.Identity, material));
        // Shifted by half the texture: the left half now shows what was on the right, at half the brightness.
        AssertColor(Rgba(0, 0.5f, 0), PixelOf(target, 1, 1));
    }

    [DisplayFact]
    public void A_command_buffer_records_without_drawing_runs_again_and_restores_the_active_target()
    {
        var target = new RenderTexture(4, 4, 0);
        var other = new RenderTexture(4, 4, 0);
        var material = new Material(ShaderLibrary.Get(ShaderLibrary.Colour));
        var block = new MaterialPropertyBlock();
        block.SetColor(ShaderProperties.Color, Rgba(0, 1, 0));
        // This quad covers the left half only, so on 4 pixels columns 0 and 1 show the draw and
        // columns 2 and 3 keep the colour of the recorded clear.
        Mesh quad = Quad(-1f, -1f, 0f, 1f);
        var buffer = new CommandBuffer("test");

        // Another target is made active and filled with blue, so that the end of the run can show
        // both that it became active again and that no recorded command drew into it.
        Graphics.SetRenderTarget(other);
        RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(0, 0, 1), 1f, 0);
        buffer.SetRenderTarget(target);
        buffer.ClearRenderTarget(false, true, Rgba(1, 0, 0));
        buffer.DrawMesh(quad, Matrix4.Identity, material, 0, -1, block);
        // The block is captured when recorded: a later change does not reach this draw.
        block.SetColor(ShaderProperties.Color, Rgba(1, 1, 0));

        // Still transparent black: had recording cleared or drawn at once, red or green would be
        // here already.
        AssertColor(Rgba(0, 0, 0, 0), PixelOf(target, 0, 0));
        Graphics.ExecuteCommandBuffer(buffer);
        Assert.Same(other, RenderTexture.Active);
        AssertColor(Rgba(0, 1, 0), PixelOf(target, 0, 2));
        AssertColor(Rgba(1, 0, 0), PixelOf(target, 3, 2));

        // The first run's picture is wiped to black, so the green read afterwards can only come
        // from the second run. It also shows that running a buffer does not use it up.
        Graphics.SetRenderTarget(target);
        RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(0, 0, 0), 1f, 0);
        Graphics.ExecuteCommandBuffer(buffer);
        AssertColor(Rgba(0, 1, 0), PixelOf(target, 0, 2));
        AssertColor(Rgba(0, 0, 1), PixelOf(other, 2, 2));
    }

    [DisplayFact]
    public void Many_quads_of_one_material_reach_gl_in_one_draw_call()
    {
        var target = new RenderTexture(16, 16, 0);
        var material = new Material(ShaderLibrary.Get(ShaderLibrary.Sprite));
        // One pixel wide and high: 0.125 of the 2 units across 16 pixels. The step of 0.25 is two
        // pixels, so quad i fills exactly pixel (2i, 2i); for i = 3 the corner is at -0.25, which
        // is pixel 6.
        Mesh quad = Quad(0f, 0f, 0.125f, 0.125f);
        var buffer = new CommandBuffer();
        buffer.SetRenderTarget(target);
        buffer.ClearRenderTarget(false, true, Rgba(0, 0, 0));
        for (int i = 0; i < 8; i++)
            buffer.DrawMesh(quad, Matrix4.Translate(new Vector3(-1f + i * 0.25f, -1f + i * 0.25f, 0f)), material);

        // Reset after recording and right before the run, so that only what the run sends is
        // counted.
        GraphicsDevice.ResetDrawCalls();
        Graphics.ExecuteCommandBuffer(buffer);

        Assert.Equal(1, GraphicsDevice.DrawCalls);
        for (int i = 0; i < 8; i++)
            AssertColor(Rgba(1, 1, 1), PixelOf(target, i * 2, i * 2));
        // A corner off the diagonal must stay black, or the merged vertices were not each moved by
        // their own matrix.
        AssertColor(Rgba(0, 0, 0), PixelOf(target, 15, 0));
    }

    /// <summary>
    /// A method callable from native code must be static and here receives only the event's id, so
    /// the test passes it the buffer's name and its size in bytes through these two fields.
    /// </summary>
    static uint zeroedBuffer;
    static int zeroedBytes;

    // What native code may do with a mesh's vertex buffer in a render event: here it zeroes every vertex.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static unsafe void ZeroVertices(int id)
    {
        Silk.NET.OpenGL.GL gl = DeviceGl.Gl;
        var zeros = new byte[zeroedBytes];
        gl.BindBuffer(Silk.NET.OpenGL.BufferTargetARB.ArrayBuffer, zeroedBuffer);
        // The array is pinned while OpenGL copies from it. The buffer is overwritten in place and
        // keeps its name and size, so its length must not exceed what the buffer holds.
        fixed (byte* p = zeros)
            gl.BufferSubData(Silk.NET.OpenGL.BufferTargetARB.ArrayBuffer, 0, (nuint)zeros.Length, p);
    }

    /// <summary>
    /// Quads whose vertex buffer native code holds are drawn from that buffer, not merged from the host's copy of
    /// their vertices: here the native code moved every vertex onto one point, and nothing shows.
    /// </summary>
    [DisplayFact]
    public unsafe void Quads_whose_vertex_buffer_native_code_holds_draw_what_the_buffer_holds()
    {
        var target = new RenderTexture(16, 16, 0);
        var material = new Material(ShaderLibrary.Get(ShaderLibrary.Sprite));
        Mesh quad = Quad(0f, 0f, 0.125f, 0.125f);
        // The pointer's value is the OpenGL name of the buffer, hence the cast. Asking for it is
        // also what puts the buffer in native hands, so it has to happen before the draws are run.
        zeroedBuffer = (uint)quad.GetNativeVertexBufferPointer(0);
        // Vertex count times stride is the whole of stream 0, so no vertex keeps its old position.
        zeroedBytes = quad.VertexCount * quad.GetVertexBufferStride(0);
        var buffer = new CommandBuffer();
        // Recorded ahead of the draws, so the vertices are already zero when they run. Four equal
        // corners give triangles without area; quads merged from the host's copy would instead
        // leave white pixels along the diagonal.
        buffer.IssuePluginEvent((nint)(delegate* unmanaged[Cdecl]<int, void>)&ZeroVertices, 0);
        buffer.SetRenderTarget(target);
        buffer.ClearRenderTarget(false, true, Rgba(0, 0, 0));
        for (int i = 0; i < 8; i++)
            buffer.DrawMesh(quad, Matrix4.Translate(new Vector3(-1f + i * 0.25f, -1f + i * 0.25f, 0f)), material);

        Graphics.ExecuteCommandBuffer(buffer);

        for (int i = 0; i < 8; i++)
            AssertColor(Rgba(0, 0, 0), PixelOf(target, i * 2, i * 2));
    }

    [DisplayFact]
    public void Quads_that_carry_normals_merge_and_keep_their_normals_turned_with_them()
    {
        var target = new RenderTexture(16, 16, 0);
        var material = new Material(ShaderLibrary.Get(ShaderLibrary.Lit));
        // The light travels along +z and the quad's normals point along -z, so the unturned quad
        // faces it fully.
        ShaderGlobals.Values.SetVector(Shader.PropertyToId("kiln_LightDirection"), new Vector4(0f, 0f, 1f, 0f));
        ShaderGlobals.Values.SetVector(Shader.PropertyToId("kiln_LightColor"), new Vector4(1f, 1f, 1f, 1f));
        ShaderGlobals.Values.SetVector(Shader.PropertyToId("kiln_AmbientColor"), new Vector4(0.25f, 0.25f, 0.25f, 1f));
        Mesh quad = Quad(0f, 0f, 0.5f, 0.5f);
        quad.SetNormals(new[] { new Vector3(0f, 0f, -1f), new Vector3(0f, 0f, -1f), new Vector3(0f, 0f, -1f), new Vector3(0f, 0f, -1f) });
        var buffer = new CommandBuffer();
        buffer.SetRenderTarget(target);
        buffer.ClearRenderTarget(false, true, Rgba(0, 0, 0));
        // Left: facing the light. Right: turned 60 degrees about y, so the light falls on it at half strength.
        buffer.DrawMesh(quad, Matrix4.Translate(new Vector3(-0.75f, 0f, 0f)), material);
        // Turned by 60 degrees the quad is half as wide, 0.25 units, and covers columns 10 and 11.
        buffer.DrawMesh(quad, Matrix4.TRS(new Vector3(0.25f, 0f, 0f), Quaternion.Euler(0f, 60f, 0f), new Vector3(1f, 1f, 1f)), material);

        GraphicsDevice.ResetDrawCalls();
        Graphics.ExecuteCommandBuffer(buffer);

        Assert.Equal(1, GraphicsDevice.DrawCalls);
        // Ambient 0.25 plus full light 1 exceeds the range and is held at 1. The turned quad gets
        // 0.25 + cos 60° = 0.75; a normal left unturned by the merge would make it white as well.
        AssertColor(Rgba(1, 1, 1), PixelOf(target, 3, 9));
        AssertColor(Rgba(0.75f, 0.75f, 0.75f), PixelOf(target, 10, 9), 0.03f);
    }

    [DisplayFact]
    public void Instanced_draws_reach_gl_as_one_instanced_call_per_64_with_each_instance_in_its_place()
    {
        var target = new RenderTexture(16, 16, 0);
        var material = new Material(ShaderLibrary.Get(ShaderLibrary.Unlit));
        Mesh quad = Quad(0f, 0f, 0.25f, 0.25f);
        // Seventy is more than one batch of 64, leaving 6 for a second call. The places repeat
        // over a 4 by 4 grid with a step of 4 pixels, each quad 2 pixels wide.
        var places = new Matrix4[70];
        for (int i = 0; i < places.Length; i++)
            places[i] = Matrix4.Translate(new Vector3(-1f + i % 4 * 0.5f, -1f + i / 4 % 4 * 0.5f, 0f));
        var buffer = new CommandBuffer();
        buffer.SetRenderTarget(target);
        buffer.ClearRenderTarget(false, true, Rgba(0, 0, 0));
        buffer.DrawMeshInstanced(quad, 0, material, 0, places[..3]);
        GraphicsDevice.ResetDrawCalls();
        Graphics.ExecuteCommandBuffer(buffer);
        Assert.Equal(1, GraphicsDevice.DrawCalls);
        // Instances 0 to 2 sit in the bottom row at x = -1, -0.5 and 0; the fourth place stays empty.
        AssertColor(Rgba(1, 1, 1), PixelOf(target, 0, 0));
        AssertColor(Rgba(1, 1, 1), PixelOf(target, 4, 0));
        AssertColor(Rgba(1, 1, 1), PixelOf(target, 8, 0));
        AssertColor(Rgba(0, 0, 0), PixelOf(target, 12, 0));

        // The second recording has no clear, but the three instances before it never touched pixel
        // (12, 12), so white there comes from this run. Instance 15 is the first to land there:
        // column 15 % 4 = 3, row 15 / 4 % 4 = 3.
        buffer.Clear();
        buffer.SetRenderTarget(target);
        buffer.DrawMeshInstanced(quad, 0, material, 0, places);
        GraphicsDevice.ResetDrawCalls();
        Graphics.ExecuteCommandBuffer(buffer);
        Assert.Equal(2, GraphicsDevice.DrawCalls);
        AssertColor(Rgba(1, 1, 1), PixelOf(target, 12, 12));
    }

    [DisplayFact]
    public void Instances_of_a_pass_that_reads_the_placement_past_the_vertex_stage_each_see_their_own()
    {
        var material = new Material(KilnEngine.Shader.FromSource(TestShaders.PlacementInFragment));
        var target = new RenderTexture(16, 16, 0);
        Mesh quad = Quad(0f, 0f, 0.25f, 0.25f);
        var places = new Matrix4[4];
        for (int i = 0; i < places.Length; i++)
            places[i] = Matrix4.Translate(new Vector3(-1f + i * 0.5f, -1f, 0f));
        var buffer = new CommandBuffer();
        buffer.SetRenderTarget(target);
        buffer.ClearRenderTarget(false, true, Rgba(0, 0, 0));
        buffer.DrawMeshInstanced(quad, 0, material, 0, places);
        Graphics.ExecuteCommandBuffer(buffer);
        // The quads at x = -1 and -0.5 must come out red, those at 0 and 0.5 blue. If the fragment
        // stage saw one placement for the whole call, all four would share a colour.
        AssertColor(Rgba(1, 0, 0), PixelOf(target, 0, 0));
        AssertColor(Rgba(1, 0, 0), PixelOf(target, 4, 0));
        AssertColor(Rgba(0, 0, 1), PixelOf(target, 8, 0));
        AssertColor(Rgba(0, 0, 1), PixelOf(target, 12, 0));
    }

    [DisplayFact]
    public void Recording_and_replaying_the_same_frame_allocates_nothing_once_warm()
    {
        var target = new RenderTexture(8, 8, 0);
        var material = new Material(ShaderLibrary.Get(ShaderLibrary.Sprite));
        var block = new MaterialPropertyBlock();
        block.SetColor(ShaderProperties.Color, Rgba(1, 0, 0));
        Mesh quad = Quad(0f, 0f, 0.1f, 0.1f);
        var buffer = new CommandBuffer();
        var place = new Matrix4[100];
        for (int i = 0; i < place.Length; i++)
            place[i] = Matrix4.Translate(new Vector3(-1f + i * 0.02f, 0f, 0f));
        long Frame()
        {
            // The count covers the calling thread only, and everything from emptying the buffer to
            // the end of the replay falls inside it.
            long before = GC.GetAllocatedBytesForCurrentThread();
            buffer.Clear();
            buffer.SetRenderTarget(target);
            buffer.ClearRenderTarget(false, true, Rgba(0, 0, 0));
            for (int i = 0; i < place.Length; i++)
                buffer.DrawMesh(quad, place[i], material, 0, -1, i % 2 == 0 ? block : null);
            // The name is looked up again in every frame on purpose of the count: a lookup that
            // allocated would show in the result.
            buffer.SetGlobalFloat(Shader.PropertyToId("_Fade"), 0.5f);
            Graphics.ExecuteCommandBuffer(buffer);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // The first runs may allocate while storage grows and code is compiled; only the fourth
        // has to come out at zero.
        for (int i = 0; i < 3; i++)
            Frame();
        Assert.Equal(0, Frame());
    }

    [DisplayFact]
    public void A_blit_copies_through_the_blit_shader_and_a_texture_blits_onto_itself()
    {
        var source = new Texture2D(2, 1, TextureDataFormat.RGBA32, 1, linear: true) { FilterMode = TextureFilter.Point };
        source.SetPixels(new[] { Rgba(1, 0, 0), Rgba(0, 0, 1) });
        source.Apply();
        var target = new RenderTexture(4, 4, 0) { FilterMode = TextureFilter.Point };

        // The two texels stretch over the 4 by 4 target: columns 0 and 1 red, columns 2 and 3
        // blue.
        Graphics.Blit(source, target);
        AssertColor(Rgba(1, 0, 0), PixelOf(target, 0, 0));
        AssertColor(Rgba(0, 0, 1), PixelOf(target, 3, 3));

        // Half scale, half offset: the right half of the source over the whole target.
        Graphics.Blit(target, target, new Vector2(0.5f, 1f), new Vector2(0.5f, 0f));
        // Pixel 0 samples at 0.125 * 0.5 + 0.5 = 0.5625, in the blue half. It was red before, so
        // the blit did write. OpenGL leaves sampling a texture while drawing into it undefined,
        // which is why blitting onto itself is a case of its own.
        AssertColor(Rgba(0, 0, 1), PixelOf(target, 0, 0));
    }
}
