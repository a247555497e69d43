/*
 * Drives the render-texture slots by integer handle, with the bridge opened first and the calls
 * made inside NativeSide.DuringUpdate. Two theories build a texture, move it into or out of a
 * depth format, and check where its format and depth bits end up. The third asks for a temporary,
 * gives it back, asks again, and compares the two handles to tell whether the pool reused it. The
 * row's text picks the construction route in the first two theories, so renaming a row can change
 * what it tests.
 */
using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

/// <summary>Render textures asked for through the slots in a depth format, and temporaries handed out again only for a request they meet.</summary>
public sealed class RenderTextureFormatEntryTests(ITestOutputHelper output) : GlTest(output)
{
    /// <summary>
    /// Goes from a handle to the managed texture, for what the tests read without a slot:
    /// ShadowSamplingMode and Descriptor.
    /// </summary>
    static RenderTexture Texture(int handle) => (RenderTexture)Bindings.ObjectStore.GetObject(handle)!;

    /// <summary>
    /// With the default shadow format the requested bits choose the precision: 0 gives D32_SFloat
    /// and 16 gives D16_UNorm. Setting Shadowmap on a texture made without depth is expected to
    /// give D24_UNorm_S8_UInt instead.
    /// </summary>
    [DisplayTheory]
    [InlineData("default depth-stencil, no size", PixelFormat.D24_UNorm_S8_UInt, false)]
    [InlineData("default shadow, no size", PixelFormat.D32_SFloat, true)]
    [InlineData("default shadow, 16 bits", PixelFormat.D16_UNorm, true)]
    [InlineData("format set to depth", PixelFormat.D24_UNorm_S8_UInt, false)]
    [InlineData("format set to shadow map", PixelFormat.D24_UNorm_S8_UInt, true)]
    public void A_render_texture_of_a_depth_format_is_a_depth_buffer_that_can_be_made(string how, PixelFormat depth, bool compares)
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            // The last arm serves the "format set to" rows, which start from a texture with no
            // depth and get their depth format from the next step.
            int texture = how switch
            {
                "default depth-stencil, no size" => Part13.RenderTexture_NewDefaultFormat(8, 8, 0, (int)DefaultPixelFormat.DepthStencil),
                "default shadow, no size" => Part13.RenderTexture_NewDefaultFormat(8, 8, 0, (int)DefaultPixelFormat.Shadow),
                "default shadow, 16 bits" => Part13.RenderTexture_NewDefaultFormat(8, 8, 16, (int)DefaultPixelFormat.Shadow),
                _ => Part13.RenderTexture_New(8, 8, 0),
            };
            if (how.StartsWith("format set to", StringComparison.Ordinal))
                Part13.RenderTexture_SetFormat(texture, (int)(compares ? RenderTargetFormat.Shadowmap : RenderTargetFormat.Depth));

            // A depth format leaves no colour format at all; the whole format is reported on the
            // depth-stencil side.
            Assert.Equal((int)PixelFormat.None, Part13.RenderTexture_GetGraphicsFormat(texture));
            Assert.Equal((int)depth, Part13.RenderTexture_GetDepthStencilFormat(texture));
            Assert.Equal(compares ? ShadowSampling.CompareDepths : ShadowSampling.None, Texture(texture).ShadowSamplingMode);
            // Create answers 1 on success, so the pair of formats must also be one the device
            // accepts.
            Assert.Equal(1, Part13.RenderTexture_Create(texture));
        });
    }

    /// <summary>
    /// Bits is both what the texture is asked for and what GetDepth must return at the end. With 0,
    /// the depth that the format brought disappears again; with 16 or 24, it survives the change to
    /// colour.
    /// </summary>
    [DisplayTheory]
    // A depth buffer that came with the depth format alone goes with it; one asked for stays.
    [InlineData("no depth, format set to depth", 0)]
    [InlineData("16 bits, format set to depth", 16)]
    [InlineData("default depth-stencil, no size", 0)]
    [InlineData("24 bits, default depth-stencil", 24)]
    public void A_depth_format_turned_to_colour_keeps_the_depth_the_texture_was_asked_for(string how, int bits)
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            // A new texture is made for each route, because the change to colour alters the one it
            // is tried on.
            foreach (bool byGraphicsFormat in new[] { false, true })
            {
                int texture = how.StartsWith("default", StringComparison.Ordinal)
                    ? Part13.RenderTexture_NewDefaultFormat(8, 8, bits, (int)DefaultPixelFormat.DepthStencil)
                    : Part13.RenderTexture_New(8, 8, bits);
                if (!how.StartsWith("default", StringComparison.Ordinal))
                    Part13.RenderTexture_SetFormat(texture, (int)RenderTargetFormat.Depth);
                // Confirms the texture really is in a depth format before the change, so the
                // colour check below cannot pass on a texture that was colour throughout.
                Assert.Equal((int)PixelFormat.None, Part13.RenderTexture_GetGraphicsFormat(texture));

                if (byGraphicsFormat)
                    Part13.RenderTexture_SetGraphicsFormat(texture, (int)PixelFormat.R8G8B8A8_UNorm);
                else
                    Part13.RenderTexture_SetFormat(texture, (int)RenderTargetFormat.ARGB32);

                // Both setters must land on the same graphics format: ARGB32 is stored as
                // R8G8B8A8_UNorm.
                Assert.Equal((int)PixelFormat.R8G8B8A8_UNorm, Part13.RenderTexture_GetGraphicsFormat(texture));
                Assert.Equal(bits, Part13.RenderTexture_GetDepth(texture));
                Assert.Equal(1, Part13.RenderTexture_Create(texture));
            }
        });
    }

    /// <summary>
    /// The requests are delegates so that the slots are called within the test, after the bridge is
    /// open, and not while the rows are being gathered. The last value says whether the second
    /// request should get the first texture back.
    /// </summary>
    public static TheoryData<string, Func<int>, Func<int>, bool> Requests()
    {
        // Stores a 16 x 16 descriptor without depth and passes its handle to the slot. Mip maps
        // are switched on only above one level, so Described(1) has them off and Described(3) on.
        static int Described(int mips, int samples = 1, bool randomWrite = false, bool multisampledBinding = false) =>
            Part13.RenderTexture_GetTemporaryFromDescriptor(Bindings.StructStore<RenderTargetDesc>.Store(
                new RenderTargetDesc(16, 16, RenderTargetFormat.ARGB32, 0, mips)
                {
                    UseMipMap = mips > 1,
                    sampleCount = samples,
                    EnableRandomWrite = randomWrite,
                    BindMultisampled = multisampledBinding,
                }));
        // Each false row differs from its first request in one argument. The row with 8 samples
        // repeats its request unchanged, so a count lowered to the device's limit must still match
        // the count that was asked for.
        return new()
        {
            { "the same request", () => Described(1), () => Described(1), true },
            { "another mip count", () => Described(3), () => Described(5), false },
            { "more samples than the device has, twice", () => Described(1, 8), () => Described(1, 8), true },
            { "random writes", () => Described(1), () => Described(1, randomWrite: true), false },
            { "a multisampled binding", () => Described(1, 2), () => Described(1, 2, multisampledBinding: true), false },
        };
    }

    [DisplayTheory]
    [MemberData(nameof(Requests))]
    public void A_temporary_given_back_is_handed_out_again_only_for_a_request_it_meets(string what, Func<int> first, Func<int> second, bool same)
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            int given = first();
            // The release has to come before the second request, since a texture still held could
            // not be handed out again.
            Part13.RenderTexture_ReleaseTemporary(given);
            int taken = second();
            // Checks both directions: equal handles where reuse is expected, and different ones
            // where it is not.
            Assert.True(same == (given == taken), $"{what}: handed out {(given == taken ? "the same" : "another")} texture");
            RenderTargetDesc asked = Texture(given).Descriptor, got = Texture(taken).Descriptor;
            Output.WriteLine($"{what}: {asked.mipCount} mips, {asked.sampleCount} samples, {asked.flags}; then {got.mipCount}, {got.sampleCount}, {got.flags}");
        });
    }
}
