using System;

namespace KilnEngine;

/// <summary>
/// The graphics interface's own view of a texture: a resource that can be a render target and a blit destination,
/// made from a descriptor or standing for an engine texture. It is not an engine texture itself.
/// </summary>
public sealed class GpuTexture
{
    readonly RenderTexture? owned;

    GpuTexture(Texture texture, RenderTexture? owned)
    {
        Texture = texture;
        this.owned = owned;
    }

    /// <summary>
    /// A render texture made to the descriptor, owned by this resource and freed by <see cref="Release"/>. It can
    /// always be drawn into; the random-write flag gives it image access.
    /// </summary>
    public GpuTexture(GpuTextureDesc desc)
        : this(Make(desc), null) => owned = (RenderTexture)Texture;

    static RenderTexture Make(GpuTextureDesc desc) => new(new RenderTargetDesc
    {
        width = desc.width,
        height = desc.height,
        volumeDepth = Math.Max(1, desc.dimension == TextureShape.Tex3D ? desc.depth : desc.arrayLength),
        mipCount = Math.Max(1, desc.mipCount),
        sampleCount = Math.Max(1, desc.sampleCount),
        graphicsFormat = desc.format,
        depthStencilFormat = PixelFormat.None,
        dimension = desc.dimension is TextureShape.Unknown or TextureShape.None ? TextureShape.Tex2D : desc.dimension,
        shadowSampling = ShadowSampling.None,
        flags = (desc.mipCount > 1 ? RenderTargetCreationFlags.MipMaps : RenderTargetCreationFlags.None)
            | ((desc.flags & GpuTextureDescFlags.RandomWriteTarget) != 0 ? RenderTargetCreationFlags.RandomWrite : RenderTargetCreationFlags.None),
    });

    /// <summary>A new view of <paramref name="texture"/> on every call; null for no texture.</summary>
    public static GpuTexture? Of(Texture? texture) => texture is { IsAlive: true } ? new GpuTexture(texture, null) : null;

    public Texture Texture { get; }

    public GpuTextureState State => !Texture.IsAlive ? GpuTextureState.Released
        : Texture is RenderTexture { IsCreated: false } ? GpuTextureState.Constructed : GpuTextureState.Initialized;

    public GpuTextureDesc Descriptor => new()
    {
        width = Texture.Width,
        height = Texture.Height,
        depth = Texture is RenderTexture { Dimension: TextureShape.Tex3D } v ? v.VolumeDepth : 1,
        arrayLength = Texture is RenderTexture { Dimension: TextureShape.Tex2DArray } a ? a.VolumeDepth : 1,
        format = Texture.GraphicsFormat,
        dimension = Texture.Dimension,
        mipCount = Texture.MipCount,
        sampleCount = Texture is RenderTexture r ? r.AntiAliasing : 1,
        flags = Texture is RenderTexture t
            ? GpuTextureDescFlags.RenderTarget | (t.EnableRandomWrite ? GpuTextureDescFlags.RandomWriteTarget : GpuTextureDescFlags.None)
            : GpuTextureDescFlags.None,
    };

    /// <summary>The render texture behind it, for drawing into; a view of a 2D texture or cube map cannot be drawn into.</summary>
    public RenderTexture RenderTarget =>
        Texture as RenderTexture ?? throw new InvalidOperationException($"{Texture} cannot be rendered into: only render textures can.");

    /// <summary>The graphics texture last made active in the run, part of <see cref="GraphicsState"/>.</summary>
    internal sealed class Kept
    {
        public GpuTexture? Active;
    }

    static Kept Run => AreaState<GraphicsState>.Current.GpuTexture;

    /// <summary>The graphics texture last made active; making one active makes it the render target.</summary>
    public static GpuTexture? Active
    {
        get => Run.Active;
        set
        {
            RenderTargets.SetTarget(value?.RenderTarget, 0, CubeMapFace.Unknown, 0);
            Run.Active = value;
        }
    }

    public void Release()
    {
        if (owned is not null)
            EngineObject.DestroyNow(owned);
        if (Run.Active == this)
            Run.Active = null;
    }
}
