using KilnEngine;
using Orvik.Tests.Fixture;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

public sealed class ColorSpaceTests(ITestOutputHelper output) : GlTest(output)
{
    // 128 of 255 on the sRGB curve is 0.2158 in linear light.
    const float HalfGreyLight = 0.2158f;

    static Texture2D Grey(TextureDataFormat format, bool linear)
    {
        var texture = new Texture2D(2, 2, format, 1, linear) { FilterMode = TextureFilter.Point };
        var pixel = new ColorBytes { r = 128, g = 128, b = 128, a = 255 };
        texture.SetPixels32(new[] { pixel, pixel, pixel, pixel });
        texture.Apply(false);
        return texture;
    }

    static Color Sampled(Texture texture)
    {
        var target = new RenderTexture(2, 2, 0, RenderTargetFormat.ARGBFloat) { FilterMode = TextureFilter.Point };
        Graphics.Blit(texture, target);
        return PixelOf(target, 0, 0);
    }

    [DisplayTheory]
    [InlineData(TextureDataFormat.RGBA32)]
    [InlineData(TextureDataFormat.BGRA32)]
    [InlineData(TextureDataFormat.RGB24)]
    [InlineData(TextureDataFormat.R8)]
    [InlineData(TextureDataFormat.RG16)]
    public void An_srgb_texture_samples_as_light_only_when_the_project_draws_in_linear_space(TextureDataFormat format)
    {
        Texture2D srgb = Grey(format, linear: false), plain = Grey(format, linear: true);
        Assert.True(srgb.IsDataSrgb);
        // A cube map of an sRGB graphics format keeps it.
        Assert.True(new CubeMap(4, PixelFormat.R8G8B8A8_SRGB, TextureCreationFlags.None).IsDataSrgb);
        Assert.Equal(0.502f, Sampled(srgb).r, 0.004f);

        QualitySettings.DesiredColorSpace = ColorSpaceMode.Linear;
        Assert.Equal(ColorSpaceMode.Linear, QualitySettings.ActiveColorSpace);
        Assert.Equal(HalfGreyLight, Sampled(srgb).r, 0.004f);
        // Data marked linear is never decoded.
        Assert.Equal(0.502f, Sampled(plain).r, 0.004f);

        // Read back from the device, the texture gives its stored bytes in either space.
        Assert.Equal(128, StoredRed(srgb));

        // And back: the same texture, not uploaded again, reads as stored.
        QualitySettings.DesiredColorSpace = ColorSpaceMode.Gamma;
        Assert.Equal(0.502f, Sampled(srgb).r, 0.004f);
        Assert.Equal(128, StoredRed(srgb));
    }

    static byte StoredRed(Texture texture)
    {
        GpuReadbackRequest request = GpuReadback.Request(texture, 0, 0, 1, 0, 1, 0, 1, PixelFormat.None, null);
        byte red = GpuReadback.Data(request)[0];
        GpuReadback.Dispose(request);
        return red;
    }

    [DisplayFact]
    public void A_linear_project_stores_light_in_srgb_targets_and_gives_material_and_clear_colours_as_light()
    {
        QualitySettings.DesiredColorSpace = ColorSpaceMode.Linear;
        // A default render texture of a linear project keeps sRGB colour.
        var target = new RenderTexture(2, 2, 0) { FilterMode = TextureFilter.Point };
        Assert.True(target.SRgb);
        var explicitLinear = new RenderTexture(2, 2, 0, RenderTargetFormat.ARGB32, RenderTargetColorMode.Linear);
        Assert.False(explicitLinear.SRgb);

        // Half grey as a material colour reaches the shader as its light, and the sRGB target encodes it back.
        var material = new Material(ShaderLibrary.Get(ShaderLibrary.Colour)) { Color = Rgba(0.5f, 0.5f, 0.5f) };
        Graphics.SetRenderTarget(target);
        RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(0, 0, 0, 1), 1f, 0);
        Graphics.Draw(DrawRecord.Of(Quad(-1f, -1f, 1f, 1f), Matrix4.Identity, material, 0, -1, null));
        AssertColor(Rgba(0.5f, 0.5f, 0.5f), PixelOf(target, 1, 1), 0.01f);
        // Sampled again it is light.
        AssertColor(Rgba(0.214f, 0.214f, 0.214f), Sampled(target), 0.01f);

        // In a float target the light itself is kept: the clear colour, like the material's, is converted.
        var light = new RenderTexture(2, 2, 0, RenderTargetFormat.ARGBFloat);
        Graphics.SetRenderTarget(light);
        RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(0.5f, 0.5f, 0.5f, 1), 1f, 0);
        AssertColor(Rgba(0.214f, 0.214f, 0.214f), PixelOf(light, 0, 0), 0.002f);

        // A global colour recorded into a command buffer is a colour too, unlike a vector.
        var commands = new CommandBuffer();
        commands.SetGlobalColor(ShaderProperties.Color, Rgba(0.5f, 0.5f, 0.5f));
        Graphics.ExecuteCommandBuffer(commands);
        var unset = new Material(ShaderLibrary.Get(ShaderLibrary.Colour));
        unset.Values.Remove(ShaderProperties.Color);
        Graphics.SetRenderTarget(light);
        Graphics.Draw(DrawRecord.Of(Quad(-1f, -1f, 1f, 1f), Matrix4.Identity, unset, 0, -1, null));
        AssertColor(Rgba(0.214f, 0.214f, 0.214f), PixelOf(light, 1, 1), 0.01f);
        Graphics.SetRenderTarget(null);
    }

    [DisplayFact]
    public void A_colour_copied_from_another_material_still_reaches_the_shader_as_light()
    {
        NativeSide.OpenBridge();
        QualitySettings.DesiredColorSpace = ColorSpaceMode.Linear;
        var source = new Material(ShaderLibrary.Get(ShaderLibrary.Colour)) { Color = Rgba(0.5f, 0.5f, 0.5f) };
        var copy = new Material(ShaderLibrary.Get(ShaderLibrary.Colour));
        Slots.Part12.Material_CopyMatchingPropertiesFrom(NativeScript.Bindings.ObjectStore.GetHandle(copy), NativeScript.Bindings.ObjectStore.GetHandle(source));

        var light = new RenderTexture(2, 2, 0, RenderTargetFormat.ARGBFloat);
        Graphics.SetRenderTarget(light);
        RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(0, 0, 0, 1), 1f, 0);
        Graphics.Draw(DrawRecord.Of(Quad(-1f, -1f, 1f, 1f), Matrix4.Identity, copy, 0, -1, null));
        AssertColor(Rgba(0.214f, 0.214f, 0.214f), PixelOf(light, 1, 1), 0.01f);
        Graphics.SetRenderTarget(null);
    }
}
