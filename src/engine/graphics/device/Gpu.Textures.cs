using System;

namespace KilnEngine;

internal sealed unsafe partial class Gpu
{
    // GL_TEXTURE_MAX_ANISOTROPY: the same number in the extension and in 4.6.
    const uint MaxAnisotropyParameter = 0x84FE;

    /// <summary>Whether <paramref name="name"/> is a texture of this context.</summary>
    internal bool IsTextureName(uint name) => gl.IsTexture(name);

    /// <summary>The bound texture of <paramref name="kind"/> samples levels 0 to <paramref name="maxLevel"/> only.</summary>
    internal void SetLevelCount(TextureBinding kind, int maxLevel) =>
        gl.TexParameter((uint)kind, Gl.TextureMaxLevel, maxLevel);

    /// <summary>
    /// How the bound texture of <paramref name="kind"/> is sampled: its filter across and between levels, its wrapping
    /// on each axis, the level bias, whether a lookup compares depths (a shadow sampler), whether sRGB texels are decoded
    /// (null leaves the device's default), the anisotropy (0 leaves it unset) and the first level drawn (-1 leaves it).
    /// </summary>
    internal void SetSampling(TextureBinding kind, TextureFilter filter, bool mips, TextureWrap u, TextureWrap v, TextureWrap w,
        float mipBias, bool comparesDepths, bool? srgbDecode, float anisotropy, int baseLevel)
    {
        uint target = (uint)kind;
        uint min = filter switch
        {
            TextureFilter.Point => mips ? Gl.NearestMipmapNearest : Gl.Nearest,
            TextureFilter.Bilinear => mips ? Gl.LinearMipmapNearest : Gl.Linear,
            _ => mips ? Gl.LinearMipmapLinear : Gl.Linear,
        };
        uint mag = filter == TextureFilter.Point ? Gl.Nearest : Gl.Linear;
        gl.TexParameter(target, Gl.TextureMinFilter, (int)min);
        gl.TexParameter(target, Gl.TextureMagFilter, (int)mag);
        gl.TexParameter(target, Gl.TextureWrapS, (int)Wrap(u));
        gl.TexParameter(target, Gl.TextureWrapT, (int)Wrap(v));
        gl.TexParameter(target, Gl.TextureWrapR, (int)Wrap(w));
        gl.TexParameter(target, Gl.TextureLodBias, mipBias);
        gl.TexParameter(target, Gl.TextureCompareMode, (int)(comparesDepths ? Gl.CompareRefToTexture : Gl.None));
        gl.TexParameter(target, Gl.TextureCompareFunc, (int)Gl.Lequal);
        if (srgbDecode is { } decode)
            gl.TexParameter(target, GraphicsDevice.SrgbDecodeParameter, decode ? GraphicsDevice.SrgbDecode : GraphicsDevice.SrgbSkipDecode);
        if (anisotropy > 0f)
            gl.TexParameter(target, MaxAnisotropyParameter, anisotropy);
        if (baseLevel >= 0)
            gl.TexParameter(target, Gl.TextureBaseLevel, baseLevel);
    }

    static uint Wrap(TextureWrap wrap) => wrap switch
    {
        TextureWrap.Clamp => Gl.ClampToEdge,
        TextureWrap.Mirror => Gl.MirroredRepeat,
        // Mirrored once is GL 4.4 core or an extension; without either it clamps.
        TextureWrap.MirrorOnce => GraphicsDevice.SupportsMirrorOnce ? Gl.MirrorClampToEdge : Gl.ClampToEdge,
        _ => Gl.Repeat,
    };

    /// <summary>The bound texture of <paramref name="kind"/> is sampled by nearest texel, near and far.</summary>
    internal void SetNearestFilter(TextureBinding kind)
    {
        gl.TexParameter((uint)kind, Gl.TextureMinFilter, (int)Gl.Nearest);
        gl.TexParameter((uint)kind, Gl.TextureMagFilter, (int)Gl.Nearest);
    }

    /// <summary>The bound 2D depth-stencil texture gives its stencil values to shaders, not its depths.</summary>
    internal void SampleStencil() =>
        // GL_DEPTH_STENCIL_TEXTURE_MODE set to GL_STENCIL_INDEX.
        gl.TexParameter(Gl.Texture2D, Gl.DepthStencilTextureMode, (int)Gl.StencilIndex);

    /// <summary>Samples the bound 2D texture's red as alpha under white, as an alpha-only format reads.</summary>
    internal void SampleRedAsAlpha()
    {
        gl.TexParameter(Gl.Texture2D, Gl.TextureSwizzleR, (int)Gl.One);
        gl.TexParameter(Gl.Texture2D, Gl.TextureSwizzleG, (int)Gl.One);
        gl.TexParameter(Gl.Texture2D, Gl.TextureSwizzleB, (int)Gl.One);
        gl.TexParameter(Gl.Texture2D, Gl.TextureSwizzleA, (int)Gl.Red);
    }

    /// <summary>Rows of pixels sent from now on start at multiples of <paramref name="bytes"/>.</summary>
    internal void SetUploadRowAlignment(int bytes) => gl.PixelStore(Gl.UnpackAlignment, bytes);

    /// <summary>Rows of pixels read from now on start at multiples of <paramref name="bytes"/>.</summary>
    internal void SetReadRowAlignment(int bytes) => gl.PixelStore(Gl.PackAlignment, bytes);

    /// <summary>
    /// Gives level <paramref name="level"/> of the bound texture (or one face of a cube) its storage and, unless
    /// <paramref name="pixels"/> is empty, its pixels in <paramref name="order"/> and <paramref name="type"/>.
    /// </summary>
    internal void UploadLevel(TextureBinding kind, int level, StorageFormat stored, int width, int height, ChannelOrder order, ChannelType type,
        ReadOnlySpan<byte> pixels) =>
        gl.TexImage2D((uint)kind, level, (uint)stored, (uint)width, (uint)height, 0, (uint)order, (uint)type, pixels);

    /// <inheritdoc cref="UploadLevel(TextureBinding, int, StorageFormat, int, int, ChannelOrder, ChannelType, ReadOnlySpan{byte})"/>
    internal void UploadLevel(TextureBinding kind, int level, StorageFormat stored, int width, int height, ChannelOrder order, ChannelType type,
        void* pixels) =>
        gl.TexImage2D((uint)kind, level, (uint)stored, (uint)width, (uint)height, 0, (uint)order, (uint)type, pixels);

    /// <summary>As <see cref="UploadLevel(TextureBinding, int, StorageFormat, int, int, ChannelOrder, ChannelType, ReadOnlySpan{byte})"/> for a volume or an array of <paramref name="depth"/> slices.</summary>
    internal void UploadVolumeLevel(TextureBinding kind, int level, StorageFormat stored, int width, int height, int depth,
        ChannelOrder order, ChannelType type, ReadOnlySpan<byte> pixels) =>
        gl.TexImage3D((uint)kind, level, (uint)stored, (uint)width, (uint)height, (uint)depth, 0, (uint)order,
            (uint)type, pixels);

    /// <summary>Level <paramref name="level"/> of the bound 2D texture from blocks of a block format, as they are.</summary>
    internal void UploadBlocks(int level, StorageFormat stored, int width, int height, ReadOnlySpan<byte> blocks) =>
        gl.CompressedTexImage2D(Gl.Texture2D, level, (uint)stored, (uint)width, (uint)height, 0, (uint)blocks.Length, blocks);

    /// <summary>The bound multisampled texture's storage: <paramref name="samples"/> samples a pixel at fixed places.</summary>
    internal void AllocateSamples(int samples, StorageFormat stored, int width, int height) =>
        gl.TexImage2DMultisample(Gl.Texture2DMultisample, (uint)samples, (uint)stored, (uint)width, (uint)height, true);

    /// <summary>Fills the levels below 0 of the bound texture of <paramref name="kind"/> from level 0.</summary>
    internal void MakeMips(TextureBinding kind) => gl.GenerateMipmap((uint)kind);

    /// <summary>Reads level <paramref name="level"/> of the bound texture (or one face of a cube) in <paramref name="order"/> and <paramref name="type"/>.</summary>
    internal void ReadLevel(TextureBinding kind, int level, ChannelOrder order, ChannelType type, void* into) =>
        gl.GetTexImage((uint)kind, level, (uint)order, (uint)type, into);
}
