namespace KilnEngine;

/// <summary>
/// What the engine knows of one context, kept with it and gone with it: a new context starts from nothing known.
/// <see cref="GraphicsDevice"/> reads and writes it.
/// </summary>
internal sealed partial class Gpu
{
    // What the engine last bound. Native render events may change any GL state behind these, so
    // GraphicsDevice.ForgetState runs after each of them and everything is bound afresh on the next use.
    internal uint BoundProgram = uint.MaxValue;
    internal uint BoundVertexArray = uint.MaxValue;
    internal uint BoundDrawFramebuffer = uint.MaxValue;
    // The active texture unit and the texture each unit holds (its GL target and name); -1 and 0: unknown.
    internal int ActiveUnit = -1;
    internal readonly (TextureBinding Target, uint Name)[] UnitTextures = new (TextureBinding, uint)[32];
    // The FRAMEBUFFER_SRGB switch as last set: -1 unknown, 0 off, 1 on.
    internal int SrgbWrites = -1;
    // The blending, depth and culling last applied, and the scissor test, while known.
    internal RenderState Applied;
    internal bool AppliedKnown;
    internal bool ScissorOn;
    internal bool ScissorKnown;

    /// <summary>The limits and optional features, read once on the main thread when the context is first used; null before.</summary>
    internal DeviceLimits? Limits;

    // The window's depth buffer as a depth texture would need it for a copy, once read.
    internal bool WindowDepthRead;
    internal PixelFormat WindowDepth;

    /// <summary>The live names the engine made in this context, by kind.</summary>
    internal readonly int[] Live = new int[7];
}

/// <summary>The limits and optional features of one context; <see cref="None"/> stands for no device.</summary>
internal sealed record DeviceLimits
{
    /// <summary>What the limits read without a context.</summary>
    public static readonly DeviceLimits None = new();

    public int VersionMajor { get; init; }
    public int VersionMinor { get; init; }
    public int MaxTextureSize { get; init; } = 16384;
    public int MaxCubeSize { get; init; } = 16384;
    public int Max3DSize { get; init; } = 2048;
    public int MaxArrayLayers { get; init; } = 2048;
    public int MaxSamples { get; init; } = 1;
    public int MaxColorTargets { get; init; } = 1;
    public float MaxAnisotropy { get; init; } = 1f;
    public bool HasAnisotropy { get; init; }
    public bool HasBlocks { get; init; }
    public bool HasSrgbBlocks { get; init; }
    public bool CanSkipSrgbDecode { get; init; }
    // True without a context: the window's buffer counts as able to show linear colour until one says otherwise.
    public bool WindowIsSrgb { get; init; } = true;
    public bool WindowIsMultisampled { get; init; }

    public bool AtLeast(int major, int minor) => VersionMajor > major || (VersionMajor == major && VersionMinor >= minor);
}
