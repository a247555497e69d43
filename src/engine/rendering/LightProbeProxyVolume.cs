using System;

namespace KilnEngine;

/// <summary>
/// Samples light probes over a grid so that large objects get varying probe light. This device bakes no light
/// probes, so a volume keeps its grid and modes and works out its bounds and resolution, but lights nothing:
/// <see cref="IsFeatureSupported"/> says so.
/// </summary>
public class LightProbeProxyVolume : Behaviour
{
    [Stored] Vector3 sizeCustom = Vector3.One;
    [Stored] Vector3 originCustom;
    [Stored] float probeDensity = 1f;
    [Stored] int gridResolutionX = 1, gridResolutionY = 1, gridResolutionZ = 1;
    [Stored] LightProbeVolumeBoundingBoxMode boundingBoxMode;
    [Stored] LightProbeVolumeResolutionMode resolutionMode;
    [Stored] LightProbeVolumeProbePositionMode probePositionMode;
    [Stored] LightProbeVolumeRefreshMode refreshMode;
    [Stored] LightProbeVolumeQualityMode qualityMode = LightProbeVolumeQualityMode.Normal;
    [Stored] LightProbeVolumeDataFormat dataFormat;

    /// <summary>False: there are no baked light probes on this device for a volume to sample.</summary>
    public static bool IsFeatureSupported => false;

    /// <summary>The volume in world space: its custom box, or the bounds of the renderer it belongs with.</summary>
    public Bounds BoundsGlobal
    {
        get
        {
            if (boundingBoxMode == LightProbeVolumeBoundingBoxMode.Custom || SceneObject?.GetComponent<Renderer>() is not { } r)
            {
                Matrix4 m = SceneObject is null ? Matrix4.Identity : Transform.LocalToWorldMatrix;
                return Renderer.Transformed(new Bounds { center = originCustom, extents = sizeCustom * 0.5f }, m);
            }
            return r.Bounds;
        }
    }

    public Vector3 SizeCustom { get => sizeCustom; set => sizeCustom = Finite(value, "size") is var v && v.x >= 0f && v.y >= 0f && v.z >= 0f ? v : throw new ArgumentOutOfRangeException(nameof(value), "A volume's size cannot be negative."); }

    public Vector3 OriginCustom { get => originCustom; set => originCustom = Finite(value, "origin"); }

    /// <summary>Probes per world unit when the resolution is automatic: 0.1 to 100.</summary>
    public float ProbeDensity { get => probeDensity; set => probeDensity = float.IsFinite(value) ? Math.Clamp(value, 0.1f, 100f) : throw new ArgumentException($"A probe density must be a finite number, not {value}."); }

    public int GridResolutionX { get => Resolution(0); set => gridResolutionX = Cells(value); }

    public int GridResolutionY { get => Resolution(1); set => gridResolutionY = Cells(value); }

    public int GridResolutionZ { get => Resolution(2); set => gridResolutionZ = Cells(value); }

    public LightProbeVolumeBoundingBoxMode BoundingBoxMode { get => boundingBoxMode; set => boundingBoxMode = Defined(value); }

    public LightProbeVolumeResolutionMode ResolutionMode { get => resolutionMode; set => resolutionMode = Defined(value); }

    public LightProbeVolumeProbePositionMode ProbePositionMode { get => probePositionMode; set => probePositionMode = Defined(value); }

    public LightProbeVolumeRefreshMode RefreshMode { get => refreshMode; set => refreshMode = Defined(value); }

    public LightProbeVolumeQualityMode QualityMode { get => qualityMode; set => qualityMode = Defined(value); }

    public LightProbeVolumeDataFormat DataFormat { get => dataFormat; set => dataFormat = Defined(value); }

    /// <summary>Samples the probes again: there are none to sample, so nothing changes.</summary>
    public void Update() => ThrowIfDestroyed();

    // Automatic: the bounds' size times the density, a power of two from 1 to 32 per axis.
    int Resolution(int axis)
    {
        if (resolutionMode == LightProbeVolumeResolutionMode.Custom)
            return axis == 0 ? gridResolutionX : axis == 1 ? gridResolutionY : gridResolutionZ;
        Vector3 size = BoundsGlobal.extents * 2f;
        float extent = axis == 0 ? size.x : axis == 1 ? size.y : size.z;
        int cells = 1;
        while (cells < 32 && cells < extent * probeDensity)
            cells *= 2;
        return cells;
    }

    static int Cells(int value) =>
        value is >= 1 and <= 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), $"A volume has 1 to 32 cells along an axis, not {value}.");

    static T Defined<T>(T value) where T : struct, Enum =>
        Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"{value} is no {typeof(T).Name} value.");

    static Vector3 Finite(Vector3 v, string what) =>
        float.IsFinite(v.x) && float.IsFinite(v.y) && float.IsFinite(v.z) ? v : throw new ArgumentException($"A volume's {what} must be finite.");
}
