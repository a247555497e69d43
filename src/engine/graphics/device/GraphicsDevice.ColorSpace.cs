namespace KilnEngine;

public static partial class GraphicsDevice
{
    // GL_TEXTURE_SRGB_DECODE_EXT and its two values.
    internal const uint SrgbDecodeParameter = 0x8A48;
    internal const int SrgbDecode = 0x8A49;
    internal const int SrgbSkipDecode = 0x8A4A;

    /// <summary>
    /// True while the picture is made in linear light: sRGB textures are decoded when sampled and colour
    /// written into sRGB targets (the window's buffer among them) is encoded again.
    /// </summary>
    public static bool DrawsLinear => QualitySettings.ActiveColorSpace == ColorSpaceMode.Linear;

    /// <summary>
    /// Whether the window's buffer encodes written colour as sRGB, which linear drawing needs to show the picture
    /// at its brightness. True until a context says otherwise.
    /// </summary>
    public static bool WindowCanShowLinear => Read.WindowIsSrgb;

    /// <summary>Whether sRGB textures can be sampled undecoded, as gamma drawing wants; else they are stored as plain colour then.</summary>
    internal static bool CanSkipSrgbDecode => Read.CanSkipSrgbDecode;

    static DeviceLimits ReadColorSpaceLimits(Gl gl, DeviceLimits limits)
    {
        bool canSkipDecode = HasExtension(gl, "GL_EXT_texture_sRGB_decode");
        gl.BindFramebuffer(Gl.Framebuffer, 0);
        gl.GetFramebufferAttachmentParameter(Gl.Framebuffer, Gl.BackLeft, Gl.FramebufferAttachmentColorEncoding, out int encoding);
        return limits with
        {
            CanSkipSrgbDecode = canSkipDecode,
            WindowIsSrgb = encoding == (int)Gl.Srgb,
            // GL_SAMPLE_BUFFERS of the window's buffer, bound above.
            WindowIsMultisampled = gl.GetInteger(Gl.SampleBuffers) > 0,
        };
    }

    /// <summary>Whether the window's buffer holds samples, which a picture can reach only by a draw, never by a copy of its pixels.</summary>
    internal static bool WindowIsMultisampled => Read.WindowIsMultisampled;

    /// <summary>Turns the encoding of written colour on while drawing linear and off while drawing in gamma space.</summary>
    internal static void SyncSrgbWrites(Gpu gpu)
    {
        Gl gl = gpu.Api;
        int wanted = DrawsLinear ? 1 : 0;
        if (gpu.SrgbWrites == wanted)
            return;
        if (wanted == 1)
            gl.Enable(Gl.FramebufferSrgb);
        else
            gl.Disable(Gl.FramebufferSrgb);
        gpu.SrgbWrites = wanted;
    }

    /// <summary>The colour space changed: every target and sampler follows on its next use.</summary>
    internal static void ColorSpaceChanged()
    {
        if (Table is { } gpu)
            gpu.SrgbWrites = -1;
        Texture.SamplersChanged();
    }

    /// <summary>The GL internal format a texture of <paramref name="row"/> is stored in on this device.</summary>
    internal static StorageFormat StoredFormat(in FormatInfo row)
    {
        // Without the switch an sRGB texture would always be decoded: gamma drawing stores it as plain colour.
        if (!row.IsSrgb || CanSkipSrgbDecode || DrawsLinear)
            return row.Internal;
        return (int)row.Internal switch
        {
            (int)StorageFormat.Srgb8 => StorageFormat.Rgb8,
            (int)StorageFormat.Srgb8Alpha8 => StorageFormat.Rgba8,
            // The sRGB 4x4 block formats and their plain twins.
            0x8C4C => (StorageFormat)0x83F0,
            0x8C4F => (StorageFormat)0x83F3,
            _ => row.Internal,
        };
    }
}
