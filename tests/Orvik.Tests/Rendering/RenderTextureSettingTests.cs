/*
 * Checks that render texture settings survive each way of passing them on: reading a descriptor,
 * making a texture from it or from another texture, writing it back, and asking for a temporary.
 * Settings gathers five of them into one tuple, so a single comparison covers them all in a fixed
 * order. Handles are kept in locals and shared between Native calls, and later steps rely on the
 * state left by earlier ones. The last test follows mip counts as two textures are resized again
 * and again.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Objects;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Rendering;

/// <summary>The settings of a render texture that its descriptor carries, and the temporaries that are asked for them.</summary>
public sealed class RenderTextureSettingTests : SceneTest
{
    /// <summary>Stereo usage, memoryless mode, stencil format, dynamic scaling and its explicit form, as the texture's own slots read them.</summary>
    static (int, int, int, int, int) Settings(int texture) =>
        (Part13.RenderTexture_GetVrUsage(texture), Part13.RenderTexture_GetMemorylessMode(texture), Part13.RenderTexture_GetStencilFormat(texture),
            Part13.RenderTexture_GetUseDynamicScale(texture), Part13.RenderTexture_GetUseDynamicScaleExplicit(texture));

    [Fact]
    public void A_descriptor_carries_every_setting_to_the_textures_made_from_it_and_back()
    {
        // The values stand in the order that Settings returns them, and the tuple read from the
        // descriptor below must keep that order too.
        var expected = ((int)StereoTextureUsage.TwoEyes, (int)RenderTargetMemoryless.Depth, (int)PixelFormat.S8_UInt, 1, 1);
        int texture = 0, descriptor = 0;
        Native(() =>
        {
            // The sRGB format is not part of the tuple; it is checked on its own through the
            // descriptor's sRGB slot.
            texture = Part13.RenderTexture_NewGraphicsFormat(8, 8, 24, (int)PixelFormat.R8G8B8A8_SRGB);
            Part13.RenderTexture_SetVrUsage(texture, expected.Item1);
            Part13.RenderTexture_SetMemorylessMode(texture, expected.Item2);
            Part13.RenderTexture_SetStencilFormat(texture, expected.Item3);
            Part13.RenderTexture_SetUseDynamicScale(texture, 1);
            Part13.RenderTexture_SetUseDynamicScaleExplicit(texture, 1);
            // Taken after the setters, so that it holds the values they wrote.
            descriptor = Part13.RenderTexture_GetDescriptor(texture);
        });

        Assert.Equal(expected, (Part1.RenderTargetDesc_GetStereoUsage(descriptor), Part1.RenderTargetDesc_GetMemoryless(descriptor),
            Part1.RenderTargetDesc_GetStencilFormat(descriptor), Part1.RenderTargetDesc_GetUseDynamicScale(descriptor),
            Part1.RenderTargetDesc_GetUseDynamicScaleExplicit(descriptor)));
        Assert.Equal(1, Part1.RenderTargetDesc_GetSrgb(descriptor));
        // Three ways back: a new texture from the descriptor, a new one modelled on the texture,
        // and the descriptor written onto the texture it came from, which must lose nothing by it.
        Native(() =>
        {
            Assert.Equal(expected, Settings(Part13.RenderTexture_NewFromDescriptor(descriptor)));
            Assert.Equal(expected, Settings(Part13.RenderTexture_NewLike(texture)));
            Part13.RenderTexture_SetDescriptor(texture, descriptor);
            Assert.Equal(expected, Settings(texture));
        });
    }

    [Fact]
    public void A_temporary_has_the_memoryless_mode_stereo_usage_and_scaling_it_was_asked_for()
    {
        const int format = (int)PixelFormat.R8G8B8A8_UNorm;
        Native(() =>
        {
            int first = Part13.RenderTexture_GetTemporaryGraphicsScaled(8, 8, 0, format, 1, (int)RenderTargetMemoryless.Color, (int)StereoTextureUsage.OneEye, 1);
            // The request has no stencil format and turns on scaling only in its plain form, so
            // the third and fifth values stay 0.
            Assert.Equal(((int)StereoTextureUsage.OneEye, (int)RenderTargetMemoryless.Color, 0, 1, 0), Settings(first));
            Part13.RenderTexture_ReleaseTemporary(first);

            // Given back, it is not handed out for a request of other settings, and is for one of the same.
            int plain = Part13.RenderTexture_GetTemporaryGraphics(8, 8, 0, format);
            Assert.NotEqual(first, plain);
            Assert.Equal((0, 0, 0, 0, 0), Settings(plain));
            // The plain temporary is still held here and the first one is still free, so an equal
            // request must find the first again.
            Assert.Equal(first, Part13.RenderTexture_GetTemporaryGraphicsScaled(8, 8, 0, format, 1, (int)RenderTargetMemoryless.Color, (int)StereoTextureUsage.OneEye, 1));
        });
    }

    [Fact]
    public void A_full_mip_chain_follows_the_size_set_after_it_and_a_shorter_one_keeps_its_count_where_the_size_has_the_levels()
    {
        Native(() =>
        {
            // At 8 x 8 a full chain has 4 levels. The second texture asks for 3 of the 5 that 16 x
            // 16 allows.
            int full = Part13.RenderTexture_New(8, 8, 0), shorter = Part13.RenderTexture_NewGraphicsFormatMips(16, 16, 0, (int)PixelFormat.R8G8B8A8_UNorm, 3);
            Part13.RenderTexture_SetUseMipMap(full, 1);
            (int, int) Mips(int texture) => (Part12.Texture_GetMipCount(texture), Part1.RenderTargetDesc_GetMipCount(Part13.RenderTexture_GetDescriptor(texture)));
            // The full count is the number of halvings of the longer side down to 1, plus one: 64
            // gives 7, 32 gives 6, 2 gives 2. The shorter chain is the smaller of 3 and that
            // count. The order matters, as the same textures go through the rows: 2 x 2 cuts the
            // shorter chain to 2, and 32 x 2 must bring back 3, so the requested count has to be
            // remembered.
            var rows = new (int Width, int Height, int Full, int Shorter)[] { (64, 8, 7, 3), (64, 64, 7, 3), (2, 64, 7, 3), (2, 2, 2, 2), (32, 2, 6, 3) };
            foreach (var (width, height, fullMips, shorterMips) in rows)
            {
                foreach (int texture in new[] { full, shorter })
                {
                    // Width and height are set one after the other, so the texture passes through
                    // a size between two rows, and that must not spoil the final count.
                    Part13.RenderTexture_SetWidth(texture, width);
                    Part13.RenderTexture_SetHeight(texture, height);
                }
                // The texture's own count and the one in its descriptor must agree, hence the same
                // number twice.
                Assert.True((fullMips, fullMips) == Mips(full), $"full chain at {width} x {height}: {Mips(full)}");
                Assert.True((shorterMips, shorterMips) == Mips(shorter), $"3 levels at {width} x {height}: {Mips(shorter)}");
            }
        });
    }
}
