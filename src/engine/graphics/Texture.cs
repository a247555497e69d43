using System;
using System.Collections.Concurrent;

namespace KilnEngine;

/// <summary>
/// An image on the graphics device: the common base of 2D textures, render textures and cube maps. Owns one
/// GL texture name, made when first needed and released when the texture is destroyed; its sampler settings
/// (filter, wrap, anisotropy, mip bias) reach the GL texture before the next draw that samples it.
/// </summary>
public partial class Texture : EngineObject
{
    static readonly WeakById<Texture> byInstanceId = new();

    internal uint glName;
    internal Gpu? glOwner;
    bool samplerDirty = true;
    TextureFilter filter = TextureFilter.Bilinear;
    TextureWrap wrapU, wrapV, wrapW;
    int anisoLevel = 1;
    float mipBias;

    public Texture() => byInstanceId.Add(InstanceId, this);

    /// <summary>The live texture of an instance number, as render-target ids and render buffers name it.</summary>
    public static Texture? FindByInstanceId(int instanceId) => byInstanceId.Live(instanceId);

    /// <summary>The marker for "every mip level".</summary>
    public const int AllMips = -1;

    public virtual int Width
    {
        get => 0;
        set => throw new NotSupportedException($"The width of a {GetType().Name} cannot be set.");
    }

    public virtual int Height
    {
        get => 0;
        set => throw new NotSupportedException($"The height of a {GetType().Name} cannot be set.");
    }

    public virtual TextureShape Dimension
    {
        get => TextureShape.Tex2D;
        set => throw new NotSupportedException($"The dimension of a {GetType().Name} cannot be set.");
    }

    public virtual PixelFormat GraphicsFormat => PixelFormat.None;

    public virtual bool IsReadable => false;

    public virtual int MipCount => 1;

    /// <summary>True when the pixels are sRGB-encoded colour (the texture was made non-linear).</summary>
    public virtual bool IsDataSrgb => false;

    public TextureFilter FilterMode
    {
        get => filter;
        set { filter = Checked(value); samplerDirty = true; }
    }

    public TextureWrap WrapMode
    {
        get => wrapU;
        set { wrapU = wrapV = wrapW = Checked(value); samplerDirty = true; }
    }

    public TextureWrap WrapModeU { get => wrapU; set { wrapU = Checked(value); samplerDirty = true; } }
    public TextureWrap WrapModeV { get => wrapV; set { wrapV = Checked(value); samplerDirty = true; } }
    public TextureWrap WrapModeW { get => wrapW; set { wrapW = Checked(value); samplerDirty = true; } }

    // A number that is no mode would read back as given and sample as some other mode.
    internal static TextureFilter Checked(TextureFilter value) =>
        Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"{(int)value} is no texture filter mode.");

    static TextureWrap Checked(TextureWrap value) =>
        Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"{(int)value} is no texture wrap mode.");

    /// <summary>0 to 16; above 1 turns anisotropic filtering on where the device has it.</summary>
    public int AnisoLevel
    {
        get => anisoLevel;
        set { anisoLevel = Math.Clamp(value, 0, 16); samplerDirty = true; }
    }

    public float MipMapBias
    {
        get => mipBias;
        set
        {
            if (!float.IsFinite(value))
                throw new ArgumentException($"A mip bias must be a finite number, not {value}.", nameof(value));
            mipBias = value;
            samplerDirty = true;
        }
    }

    public Vector2 TexelSize => new(1f / Math.Max(1, Width), 1f / Math.Max(1, Height));

    /// <summary>Counts changes that the texture's users should notice; raised on each upload and by hand.</summary>
    public uint UpdateCount { get; private set; }

    public void IncrementUpdateCount() => UpdateCount++;

    /// <summary>
    /// The GL texture name, which serves as the native texture pointer; made and uploaded on first use. Native code
    /// may write the texture's pixels through it from then on, out of the engine's sight.
    /// </summary>
    public nint NativeTexturePointer
    {
        get
        {
            ThrowIfDestroyed();
            nint name = (nint)Bind(GraphicsDevice.Require("Reading a native texture pointer"), 0);
            NativePointerGiven = true;
            return name;
        }
    }

    /// <summary>Whether the native texture pointer was handed out, so that what the device holds is no longer known.</summary>
    internal bool NativePointerGiven { get; private set; }

    /// <summary>
    /// Whether what the texture holds can change without its update count: a render texture is drawn into, and
    /// native code may write one whose pointer it holds. A copy of such a texture is taken again at every use.
    /// </summary>
    internal bool ChangesUnseen => this is RenderTexture || NativePointerGiven;

    internal virtual TextureBinding BindingTarget => TextureBinding.Texture2D;

    /// <summary>True for a depth texture whose lookups compare against a reference depth.</summary>
    internal virtual bool ComparesDepths => false;

    /// <summary>Makes the GL texture current, uploads what changed and binds it at <paramref name="unit"/>; returns its name.</summary>
    internal uint Bind(Gpu gl, int unit)
    {
        ThrowIfDestroyed();
        if (glName != 0 && !ReferenceEquals(glOwner, gl))
        {
            // Made in a context that is gone: the name died with it, and no native code holds the one made now.
            DeviceObjects.Delete(glOwner, DeviceObjectKind.Texture, ref glName);
            samplerDirty = true;
            NativePointerGiven = false;
            ContextLost();
        }
        if (glName == 0)
        {
            glName = CreateName(gl);
            glOwner = gl;
            samplerDirty = true;
        }
        GraphicsDevice.BindTexture(gl, unit, BindingTarget, glName);
        Refresh(gl);
        // A refresh that copies between targets binds the active one again, which may take the unit.
        GraphicsDevice.BindTexture(gl, unit, BindingTarget, glName);
        if (samplerDirty || samplerEpoch != SamplerEpoch)
            ApplySampler(gl);
        return glName;
    }

    /// <summary>
    /// Binds the texture at <paramref name="unit"/> for a draw to sample. Unlike <see cref="Bind"/> it leaves the
    /// active unit as it is when the unit holds this texture already and nothing is due to be uploaded or set.
    /// </summary>
    internal void BindForSampling(Gpu gl, int unit)
    {
        if (glName != 0 && ReferenceEquals(glOwner, gl) && !NeedsRefresh && !samplerDirty && samplerEpoch == SamplerEpoch
            && GraphicsDevice.Holds(gl, unit, BindingTarget, glName))
            return;
        Bind(gl, unit);
    }

    /// <summary>True when <see cref="Refresh"/> has work to do: an upload, an allocation, a resolve or mips.</summary>
    internal virtual bool NeedsRefresh => false;

    /// <summary>Makes the GL name; a kind that wraps a foreign name hands that one out instead.</summary>
    internal virtual uint CreateName(Gpu gl) => DeviceObjects.Create(gl, DeviceObjectKind.Texture);

    /// <summary>Brings the bound GL texture up to date (uploads, resolves); the name is bound at the call.</summary>
    internal virtual void Refresh(Gpu gl) { }

    /// <summary>The GL name was lost with its context: what was uploaded must be uploaded again.</summary>
    internal virtual void ContextLost() { }

    internal void MarkSamplerDirty() => samplerDirty = true;

    internal void RaiseUpdateCount() => UpdateCount++;

    /// <summary>
    /// Replaces level 0 of the GL texture <paramref name="name"/>, this texture's, with native pixels in its own
    /// format, and the levels below it with them filtered down; a readable 2D texture's CPU copy reads them back.
    /// </summary>
    internal unsafe void TakeNativePixels(Gpu gl, uint name, in FormatInfo row, nint pixels)
    {
        GraphicsDevice.WriteLevelZero(gl, name, Width, Height, row, (void*)pixels, MipCount > 1);
        GraphicsDevice.CheckErrors(gl, "Writing native pixels into", this);
        if (this is Texture2D { IsReadable: true } readable)
        {
            for (int level = 0; level < MipCount; level++)
                readable.ReadLevelBack(gl, level);
        }
        RaiseUpdateCount();
    }

    void ApplySampler(Gpu gl)
    {
        TextureBinding target = BindingTarget;
        if (target is TextureBinding.Texture2DMultisample)
        {
            samplerDirty = false;
            return;
        }
        bool mips = MipCount > 1;
        // A shadow map sampled through a shadow sampler compares depths in the lookup; anything else reads them raw.
        // An sRGB texture is decoded to light only when the picture is made in linear light. The largest levels that
        // the quality settings leave out are skipped by starting at a smaller one.
        gl.SetSampling(target, filter, mips, wrapU, wrapV, wrapW, mipBias, ComparesDepths,
            IsDataSrgb && GraphicsDevice.CanSkipSrgbDecode ? GraphicsDevice.DrawsLinear : null,
            GraphicsDevice.SupportsAnisotropy ? Math.Min(EffectiveAnisotropy(anisoLevel), GraphicsDevice.MaxAnisotropy) : 0f,
            mips ? Math.Min(Math.Max(MipmapLimit, StreamedMipLevel), MipCount - 1) : -1);
        samplerDirty = false;
        samplerEpoch = SamplerEpoch;
    }

    int samplerEpoch;

    /// <summary>Raised whenever a setting that every sampler follows changes (anisotropy, mipmap limits).</summary>
    internal static int SamplerEpoch { get; private set; }

    internal static void SamplersChanged() => SamplerEpoch++;

    /// <summary>How many of the largest mip levels this texture leaves out when drawn.</summary>
    internal virtual int MipmapLimit => 0;

    /// <summary>The finest mip level that mip streaming has loaded; 0 for a kind that does not stream.</summary>
    internal virtual int StreamedMipLevel => 0;

    protected override void OnDestroyed()
    {
        ReleaseGl();
        byInstanceId.Remove(InstanceId);
        base.OnDestroyed();
    }

    /// <summary>Frees the GL objects; the texture makes them again when used (render textures) or is dead.</summary>
    internal virtual void ReleaseGl() => DeviceObjects.Delete(glOwner, DeviceObjectKind.Texture, ref glName);

    /// <summary>
    /// Checks a GL texture name made outside the engine and draws from it in place of the texture's own name,
    /// which is deleted unless it was an outside one already.
    /// </summary>
    internal void TakeExternalName(nint nativeTexture, bool alreadyExternal)
    {
        ThrowIfDestroyed();
        if (nativeTexture <= 0 || nativeTexture > uint.MaxValue)
            throw new ArgumentOutOfRangeException(nameof(nativeTexture), $"A native texture is a GL texture name above 0, not {nativeTexture}.");
        Gpu gl = GraphicsDevice.Require("Using a native texture");
        if (!gl.IsTextureName((uint)nativeTexture))
            throw new ArgumentException($"{nativeTexture} is not a texture name of this OpenGL context.", nameof(nativeTexture));
        if (!alreadyExternal)
            DeviceObjects.Delete(glOwner, DeviceObjectKind.Texture, ref glName);
        glName = (uint)nativeTexture;
        glOwner = gl;
        MarkSamplerDirty();
    }
}
