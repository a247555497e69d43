using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Captures its surroundings into a cube map from its position, which renderers inside its box reflect. It captures
/// each frame, once when it starts, or when asked, and only while the quality settings have real-time probes on.
/// </summary>
public class ReflectionProbe : Behaviour
{
    /// <summary>What ReflectionProbe keeps in one engine run, part of <see cref="RenderingState"/>.</summary>
    internal sealed class Kept
    {
        public readonly List<ReflectionProbe> enabledProbes = [];
    }

    static Kept State => AreaState<RenderingState>.Current.ReflectionProbe;

    [Stored] Vector3 size = new(10f, 10f, 10f);
    [Stored] Vector3 center;
    [Stored] int resolution = 128;
    [Stored] float nearClipPlane = 0.3f;
    [Stored] float farClipPlane = 1000f;
    [Stored] int cullingMask = -1;
    [Stored] float intensity = 1f;
    [Stored] int importance = 1;
    [Stored] CameraClearFlags clearFlags = CameraClearFlags.Sky;
    [Stored] Color backgroundColor = new(0.19215687f, 0.3019608f, 0.4745098f, 0f);
    [Stored] ReflectionProbeRefreshMode refreshMode = ReflectionProbeRefreshMode.EveryFrame;
    RenderTexture? cube;
    // The draw step's frame of the last capture; -1 before the first.
    internal int CapturedFrame = -1;
    // A capture was due but nothing sampled the probe: it is made when something does.
    internal bool Waiting;

    /// <summary>The probes that are on, in the order they were switched on.</summary>
    public static IReadOnlyList<ReflectionProbe> AllProbes => State.enabledProbes;

    /// <summary>The box (world units, along the world axes) whose renderers reflect this probe; its scale does not turn it.</summary>
    public Vector3 Size { get => size; set => size = value.x >= 0f && value.y >= 0f && value.z >= 0f && float.IsFinite(value.x + value.y + value.z) ? value : throw new ArgumentOutOfRangeException(nameof(value), "A probe's size is finite and at least 0 every way."); }

    /// <summary>The box's centre, from the probe's position.</summary>
    public Vector3 Center { get => center; set => center = float.IsFinite(value.x + value.y + value.z) ? value : throw new ArgumentException("A probe's centre must be finite."); }

    /// <summary>Pixels along each face of the cube map: a power of two from 16 to 2048.</summary>
    public int Resolution
    {
        get => resolution;
        set
        {
            if (value < 16 || value > 2048 || (value & (value - 1)) != 0)
                throw new ArgumentOutOfRangeException(nameof(value), $"A probe's resolution is a power of two from 16 to 2048, not {value}.");
            resolution = value;
        }
    }

    public float NearClipPlane { get => nearClipPlane; set => nearClipPlane = float.IsFinite(value) && value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), $"A probe's near plane is above 0, not {value}."); }

    public float FarClipPlane { get => farClipPlane; set => farClipPlane = float.IsFinite(value) && value > nearClipPlane ? value : throw new ArgumentOutOfRangeException(nameof(value), $"A probe's far plane lies beyond its near plane ({nearClipPlane}), not at {value}."); }

    /// <summary>The layers the probe captures, one bit each.</summary>
    public int CullingMask { get => cullingMask; set => cullingMask = value; }

    /// <summary>How bright the reflection is, times the render settings' reflection intensity.</summary>
    public float Intensity { get => intensity; set => intensity = float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), $"A probe's intensity is at least 0, not {value}."); }

    /// <summary>Of the probes whose boxes hold a renderer, the most important one lights it; among equals, the nearest.</summary>
    public int Importance { get => importance; set => importance = value; }

    /// <summary>Sky or solid colour behind what the probe sees.</summary>
    public CameraClearFlags ClearFlags
    {
        get => clearFlags;
        set => clearFlags = value is CameraClearFlags.Sky or CameraClearFlags.SolidColour ? value : throw new ArgumentOutOfRangeException(nameof(value), $"A probe clears to the sky or a solid colour, not {value}.");
    }

    public Color BackgroundColor { get => backgroundColor; set => backgroundColor = value; }

    public ReflectionProbeRefreshMode RefreshMode
    {
        get => refreshMode;
        set => refreshMode = Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"{(int)value} is no probe refresh mode.");
    }

    /// <summary>The cube map of the last capture; null before the first.</summary>
    public RenderTexture? Texture => CapturedFrame >= 0 && cube is { IsAlive: true } c ? c : null;

    /// <summary>The probe's box in the world.</summary>
    public Bounds Bounds => new(Transform.Position + center, size);

    /// <summary>Captures now, whatever the refresh mode and the quality settings say.</summary>
    public void RenderProbe()
    {
        ThrowIfDestroyed();
        if (SceneObject is null)
            throw new InvalidOperationException("A reflection probe captures from its scene object's position: this one has none.");
        if (cube is not { IsAlive: true } || cube.Width != resolution)
        {
            if (cube is { IsAlive: true } old)
                DestroyNow(old);
            cube = new RenderTexture(resolution, resolution, 24, RenderTargetFormat.DefaultHDR)
            {
                Name = "reflection probe",
                Dimension = TextureShape.Cube,
                UseMipMap = true,
                AutoGenerateMips = true,
            };
        }
        ReflectionProbes.Capture(cube, Transform.Position, nearClipPlane, farClipPlane, cullingMask, clearFlags, backgroundColor);
        CapturedFrame = RenderPipeline.FrameNumber;
        Waiting = false;
    }

    internal override void EnableStep()
    {
        Kept state = State;
        base.EnableStep();
        if (!state.enabledProbes.Contains(this))
            state.enabledProbes.Add(this);
    }

    internal override void DisableStep()
    {
        State.enabledProbes.Remove(this);
        base.DisableStep();
    }

    internal override void DestroyStep()
    {
        if (cube is { IsAlive: true } c)
            DestroyNow(c);
        base.DestroyStep();
    }
}
