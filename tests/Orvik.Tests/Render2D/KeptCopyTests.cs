/*
 * Checks that the finished frame kept in backBufferCam1 comes out the same by each way of reading
 * it, and that writing over part of it leaves the rest intact. Kept plays two host frames through
 * Drawn, the second with the expected corner colours, and returns the copy. A test then reads it
 * during an update and hands a pixel lookup to AssertCorners; BottomUp makes that lookup for
 * pixels stored bottom row first. Kept and Drawn play host frames themselves, so they are called
 * outside NativeSide.DuringUpdate.
 */
using System;
using System.IO;
using KilnEngine;
using NativeScript;
using Orvik.Rendering;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Silk.NET.OpenGL;
using Xunit;

namespace Orvik.Tests.Render2D;

/// <summary>
/// The kept copy of the finished frame, read the ways the native side and the host can read it. Each frame has a
/// corner of its own colour, so that a copy upside down, mirrored or with red and blue swapped shows.
/// </summary>
public sealed unsafe class KeptCopyTests : Render2DScreen
{
    /// <summary>
    /// Each point lies inside a 20 x 20 corner quad, and the points mirror one another exactly: 314
    /// = 319 - 5 and 194 = 199 - 5. A flipped picture therefore yields another corner's colour, not
    /// black.
    /// </summary>
    static readonly (int X, int Y, (int, int, int) Colour)[] Corners =
        [(5, 5, (250, 20, 10)), (314, 5, (10, 240, 30)), (5, 194, (20, 40, 230)), (314, 194, (250, 230, 60))];

    /// <summary>
    /// Stores an object and returns the integer handle by which the slots take it.
    /// </summary>
    static int H(object o) => Bindings.ObjectStore.Store(o);

    /// <summary>Plays one host frame with a quad in each corner, in the corner colours turned by <paramref name="shift"/> places.</summary>
    void Drawn(int shift)
    {
        NativeSide.OnUpdate = () =>
        {
            Native2D.BeforeFrame();
            Native2D.Clip(0f, 0f, float.PositiveInfinity, float.PositiveInfinity);
            Native2D.Bind(Native2D.Texture(1, 1, Native2D.Plain(1, 1, 255, 255, 255)));
            for (int i = 0; i < 4; i++)
            {
                // With a shift of 1, corner 0 gets the colour of corner 1, (10, 240, 30), and
                // corner 3 wraps round to that of corner 0.
                var (r, g, b) = Corners[(i + shift) % 4].Colour;
                Native2D.Color((byte)r, (byte)g, (byte)b, 255);
                Native2D.Quad(Corners[i].X < 160 ? 0f : 300f, Corners[i].Y < 100 ? 0f : 180f, 20f, 20f);
            }
            Native2D.AfterFrame();
        };
        try
        {
            host!.Frames(1);
        }
        finally
        {
            // Cleared even if the frame fails, so that a later host frame does not draw these
            // quads again.
            NativeSide.OnUpdate = null;
        }
    }

    /// <summary>Frames of two pictures, the second one kept.</summary>
    RenderTexture Kept()
    {
        Assert.NotNull(host);
        Part16.UOrvikKilnBridge_SetOrvikBridgeCreated();
        // The first picture has its colours shifted, so a copy that is one frame late shows the
        // wrong colour in every corner.
        Drawn(1);
        Drawn(0);
        var kept = OrvikC2DRenderer.backBufferCam1;
        Assert.NotNull(kept);
        return kept;
    }

    /// <summary>The pixels of a render texture as the native side reads them: made active, read into a 2D texture.</summary>
    static ColorBytes[] Pixels(int target)
    {
        Part13.RenderTexture_SetActive(target);
        int probe = Part13.Texture2D_New(320, 200);
        int whole = Bindings.StructStore<Rect>.Store(new Rect { width = 320, height = 200 });
        Part13.Texture2D_ReadPixels(probe, whole, 0, 0);
        // The target is released before returning, so that later work does not go on using it as
        // the active one.
        Part13.RenderTexture_SetActive(0);
        return ((Texture2D)Bindings.ObjectStore.GetObject(probe)!).GetPixels32();
    }

    /// <summary>
    /// Copies the kept frame into a new target of the same size through the numbered slot, called
    /// by function pointer with two handles as native code would, and returns the new target's
    /// handle for Pixels to read.
    /// </summary>
    static int Copy(RenderTexture kept, int slot)
    {
        int into = Part13.RenderTexture_New(320, 200, 0);
        ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(9, slot))(H(kept), into);
        return into;
    }

    // Logical pixels count from the top left; pixels read back start at the bottom row.
    static void AssertCorners(Func<int, int, (int, int, int)> at)
    {
        foreach (var (x, y, colour) in Corners)
            Assert.Equal(colour, at(x, y));
        // The middle holds no quad, so anything but black there means that a corner was stretched
        // or the target was never properly filled.
        Assert.Equal((0, 0, 0), at(160, 100));
    }

    static Func<int, int, (int, int, int)> BottomUp(ColorBytes[] pixels) => (x, y) =>
    {
        // Logical y = 5 is stored row 194, so the point (5, 5) is entry 194 * 320 + 5 = 62085.
        var p = pixels[(199 - y) * 320 + x];
        return (p.r, p.g, p.b);
    };

    [DisplayTheory]
    [InlineData("pixels")]
    [InlineData("copy")]
    [InlineData("blit")]
    [InlineData("copy by framebuffers")]
    [InlineData("convert")]
    [InlineData("read back")]
    [InlineData("crash picture")]
    public void Whatever_reads_the_kept_copy_sees_the_last_finished_frame_upright(string route)
    {
        // Fetched before the update begins, since it plays host frames of its own.
        var kept = Kept();
        NativeSide.DuringUpdate(() =>
        {
            switch (route)
            {
                case "pixels":
                    AssertCorners(BottomUp(Pixels(H(kept))));
                    break;
                case "copy":
                    AssertCorners(BottomUp(Pixels(Copy(kept, 1536))));
                    break;
                case "blit":
                    AssertCorners(BottomUp(Pixels(Copy(kept, 1583))));
                    break;
                case "copy by framebuffers":
                    // The same slot as in the copy case is called, with this static switch
                    // choosing the other way of copying. It is set back in finally because other
                    // tests share it.
                    Graphics.CopyByImages = false;
                    try
                    {
                        AssertCorners(BottomUp(Pixels(Copy(kept, 1536))));
                    }
                    finally
                    {
                        Graphics.CopyByImages = true;
                    }
                    break;
                case "read back":
                    var request = GpuReadback.Request(kept, 0, 0, 320, 0, 200, 0, 1, KilnEngine.PixelFormat.R8G8B8A8_UNorm, null);
                    var bytes = GpuReadback.Data(request).ToArray();
                    // Four bytes a pixel, bottom row first, hence the same flip as in BottomUp but
                    // counted in bytes.
                    AssertCorners((x, y) => (bytes[((199 - y) * 320 + x) * 4], bytes[((199 - y) * 320 + x) * 4 + 1], bytes[((199 - y) * 320 + x) * 4 + 2]));
                    break;
                case "convert":
                    int into = Part13.RenderTexture_New(320, 200, 0);
                    Assert.Equal(1, Part9.Graphics_ConvertTexture(H(kept), into));
                    AssertCorners(BottomUp(Pixels(into)));
                    break;
                default:
                    var file = ScreenBuffer.Write();
                    Assert.NotNull(file);
                    var image = StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(file), StbImageSharp.ColorComponents.RedGreenBlue);
                    // The picture file decodes to three bytes a pixel with its top row first, so y
                    // is used as it is, without the flip of the other routes.
                    AssertCorners((x, y) => (image.Data[(y * 320 + x) * 3], image.Data[(y * 320 + x) * 3 + 1], image.Data[(y * 320 + x) * 3 + 2]));
                    break;
            }
        });
    }

    /// <summary>A square of magenta written over part of the kept copy, by a copy from another target or a clear inside a scissor.</summary>
    [DisplayTheory]
    [InlineData("copy")]
    [InlineData("copy by framebuffers")]
    [InlineData("clear")]
    [InlineData("buffer over several targets")]
    public void What_is_written_over_part_of_the_kept_copy_lies_over_the_last_finished_frame(string route)
    {
        var kept = Kept();
        // Counted from the bottom, the square spans rows 50 to 89. The logical point (120, 120) is
        // row 79 and lies inside, whereas in an upside-down copy it would fall outside. The
        // corners and the middle point that AssertCorners reads are clear of it.
        var square = new Rect(100, 50, 40, 40);
        var magenta = new Color(1f, 0f, 1f, 1f);
        NativeSide.DuringUpdate(() =>
        {
            if (route == "clear")
            {
                RenderTexture.Active = kept;
                // The scissor confines the clear to the square; without it the whole kept frame
                // would turn magenta and the corner check would fail.
                RenderTargets.EnableScissor(square);
                RenderTargets.Clear(RenderTargetClearFlags.Color, magenta, 1f, 0);
                RenderTargets.DisableScissor(GraphicsDevice.Device);
                RenderTexture.Active = null;
            }
            else if (route == "buffer over several targets")
            {
                // A buffer that copies the window into the kept copy while it is one of several targets, then draws over part.
                var other = (RenderTexture)Bindings.ObjectStore.GetObject(Part13.RenderTexture_New(320, 200, 0))!;
                var buffer = new CommandBuffer();
                buffer.SetRenderTarget([RenderTargetIds.Of(kept), RenderTargetIds.Of(other)], RenderTargetIds.Of(BuiltinTargetKind.None));
                // The blit comes before the scissored clear, as it fills the whole copy and would
                // otherwise wipe out the magenta square.
                buffer.Blit(RenderTargetIds.CameraTarget, RenderTargetIds.Of(kept));
                buffer.EnableScissorRect(square);
                buffer.ClearRenderTarget(false, true, magenta);
                buffer.DisableScissorRect();
                Graphics.ExecuteCommandBuffer(buffer);
            }
            else
            {
                var other = (RenderTexture)Bindings.ObjectStore.GetObject(Part13.RenderTexture_New(320, 200, 0))!;
                RenderTexture.Active = other;
                // The source is magenta all over, so the square's place in the result depends only
                // on the region given to the copy.
                RenderTargets.Clear(RenderTargetClearFlags.Color, magenta, 1f, 0);
                RenderTexture.Active = null;
                Graphics.CopyByImages = route == "copy";
                try
                {
                    Graphics.CopyTexture(other, 0, 0, 100, 50, 40, 40, kept, 0, 0, 100, 50);
                }
                finally
                {
                    Graphics.CopyByImages = true;
                }
            }
            var pixels = BottomUp(Pixels(H(kept)));
            // The buffer copies the window as it stands mid-frame, not the last finished frame.
            if (route != "buffer over several targets")
                AssertCorners(pixels);
            Assert.Equal((255, 0, 255), pixels(120, 120));
        });
    }

    /// <summary>
    /// Red comes from the first texture and green from the second, so one pixel shows whether both
    /// were bound. Texture coordinates are derived from the clip position, -1 giving 0 and 1 giving
    /// 1, and so run over the whole target.
    /// </summary>
    const string TwoTextures = """
        shader Test/TwoTextures
        property _MainTex texture "Red from here" white MainTexture
        property _Second texture "Green from here" black
        pass Copy
        zwrite off
        ztest always
        cull off
        glsl
        uniform sampler2D _MainTex;
        uniform sampler2D _Second;
        #ifdef VERTEX
        out vec2 uv;
        void main()
        {
            vec4 position = kiln_MatrixVP * (kiln_ObjectToWorld * vec4(kiln_Position, 1.0));
            gl_Position = position;
            uv = position.xy / position.w * 0.5 + 0.5;
        }
        #endif
        #ifdef FRAGMENT
        in vec2 uv;
        out vec4 colour;
        void main()
        {
            colour = vec4(texture(_MainTex, uv).r, texture(_Second, uv).g, 0.0, 1.0);
        }
        #endif
        endpass
        """;

    /// <summary>The kept copy sampled by a draw into another target, beside a texture the draw binds first.</summary>
    [DisplayFact]
    public void A_draw_that_samples_the_kept_copy_beside_another_texture_sees_both()
    {
        var kept = Kept();
        NativeSide.DuringUpdate(() =>
        {
            int into = Part13.RenderTexture_New(320, 200, 0);
            var material = new Material(KilnEngine.Shader.FromSource(TwoTextures));
            material.SetTexture("_Second", kept);
            // The white source gives red 255 everywhere, and green must be that of the kept frame.
            // The four corner greens, 20, 240, 40 and 230, all differ, so a flipped sample still
            // shows.
            Graphics.Blit(Texture2D.WhiteTexture, (RenderTexture)Bindings.ObjectStore.GetObject(into)!, material);
            var pixels = BottomUp(Pixels(into));
            foreach (var (x, y, (_, g, _)) in Corners)
                Assert.Equal((255, g, 0), pixels(x, y));
        });
    }

    [DisplayFact]
    public void Native_code_reading_the_kept_copy_by_its_name_sees_the_last_finished_frame_upright()
    {
        var kept = Kept();
        uint name = 0;
        NativeSide.DuringUpdate(() =>
        {
            int pointer = Part12.Texture_GetNativeTexturePointer(H(kept));
            name = (uint)Part0.NativeInt_ToInt64(pointer);
        });
        // The name was taken before this frame. Reading through it must give the new picture, so
        // the copy has to stay reachable under the same name from frame to frame.
        Drawn(2);
        // Native code reads the texture by its name, unseen by the engine.
        var pixels = new ColorBytes[320 * 200];
        NativeSide.DuringUpdate(() =>
        {
            var gl = DeviceGl.Gl;
            gl.BindTexture(TextureTarget.Texture2D, name);
            fixed (ColorBytes* at = pixels)
                gl.GetTexImage(TextureTarget.Texture2D, 0, Silk.NET.OpenGL.PixelFormat.Rgba, PixelType.UnsignedByte, at);
            // The texture was bound behind the engine's back, so its remembered bindings are
            // dropped before it draws again.
            GraphicsDevice.ForgetState();
        });
        var shifted = BottomUp(pixels);
        // Drawn(2) moved the colours by two places: corner 0 now shows that of corner 2, and
        // corner 3 that of corner 1.
        for (int i = 0; i < 4; i++)
            Assert.Equal(Corners[(i + 2) % 4].Colour, shifted(Corners[i].X, Corners[i].Y));
    }
}
