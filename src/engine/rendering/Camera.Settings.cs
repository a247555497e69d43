using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>Settings a camera keeps that this device draws the same way whatever they say, or does not have.</summary>
public partial class Camera
{
    [Stored] RenderingPath renderingPath = RenderingPath.UsePlayerSettings;
    float[] layerCullDistances = new float[32];

    /// <summary>The path asked for; this device always draws forward.</summary>
    public RenderingPath RenderingPath
    {
        get => renderingPath;
        set => renderingPath = Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"{(int)value} is no rendering path.");
    }

    public RenderingPath ActualRenderingPath => RenderingPath.Forward;

    [field: Stored] public bool AllowHdr { get; set; } = true;
    [field: Stored] public bool AllowMsaa { get; set; } = true;
    /// <summary>Kept; this device has no dynamic resolution, so the scaled size is the pixel size.</summary>
    [field: Stored] public bool AllowDynamicResolution { get; set; }
    [field: Stored] public bool ForceIntoRenderTexture { get; set; }
    [field: Stored] public bool LayerCullSpherical { get; set; }
    [field: Stored] public CameraKindFlags CameraType { get; set; } = CameraKindFlags.Game;
    [field: Stored] public ulong OverrideSceneCullingMask { get; set; }
    [field: Stored] public bool UseOcclusionCulling { get; set; } = true;
    [field: Stored] public DepthTextureModeFlags DepthTextureMode { get; set; }
    [field: Stored] public bool ClearStencilAfterLightingPass { get; set; }
    [field: Stored] public bool UseJitteredProjectionMatrixForTransparentRendering { get; set; } = true;
    [field: Stored] public bool SceneViewClouds { get; set; }

    /// <summary>The camera's world velocity over the last frame, in units a second; zero until it has been enabled for a frame.</summary>
    public Vector3 Velocity { get; private set; }

    // Where the camera stood when it last measured; a camera switched on measures afresh.
    Vector3 measuredAt;
    bool measured;

    /// <summary>Once a frame, after everything that moves cameras, each enabled camera measures how far it came.</summary>
    internal static void MeasureVelocities()
    {
        float delta = Time.DeltaTime;
        List<Camera> enabled = State.enabled;
        for (int i = 0; i < enabled.Count; i++)
            enabled[i].MeasureVelocity(delta);
    }

    void MeasureVelocity(float delta)
    {
        if (SceneObject is null)
            return;
        Vector3 position = Transform.Position;
        // A frame of no game time (a paused game) has no speed to tell, however far a script moved the camera.
        Velocity = measured && delta > 0f ? (position - measuredAt) * (1f / delta) : Vector3.Zero;
        measuredAt = position;
        measured = true;
    }

    /// <summary>Per-layer distances beyond which renderers of that layer are not drawn; 0 uses the far plane.</summary>
    public float[] LayerCullDistances
    {
        get => (float[])layerCullDistances.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length != 32)
                throw new ArgumentException($"Layer cull distances are one per layer: 32 values, not {value.Length}.");
            layerCullDistances = (float[])value.Clone();
        }
    }

    public Matrix4 NonJitteredProjectionMatrix
    {
        get => nonJittered ?? ProjectionMatrix;
        set => nonJittered = value;
    }

    Matrix4? nonJittered;

    // The physical camera: a lens of a focal length (mm) over a sensor (mm) gives the field of view.
    [Stored] bool usePhysicalProperties;
    [Stored] float focalLength = 50f;
    [Stored] Vector2 sensorSize = new(36f, 24f);

    public bool UsePhysicalProperties { get => usePhysicalProperties; set => usePhysicalProperties = value; }

    public float FocalLength
    {
        get => usePhysicalProperties ? FieldOfViewToFocalLength(fieldOfView, sensorSize.y) : focalLength;
        set
        {
            focalLength = float.IsFinite(value) && value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), $"A focal length is above 0, not {value}.");
            if (usePhysicalProperties)
                fieldOfView = FocalLengthToFieldOfView(value, sensorSize.y);
        }
    }

    public Vector2 SensorSize
    {
        get => sensorSize;
        set => sensorSize = value.x > 0f && value.y > 0f && float.IsFinite(value.x) && float.IsFinite(value.y) ? value
            : throw new ArgumentOutOfRangeException(nameof(value), $"A sensor size is above 0 both ways, not {value.x} x {value.y}.");
    }

    [field: Stored] public Vector2 LensShift { get; set; }
    [field: Stored] public GateFitMode GateFit { get; set; }
    [field: Stored] public int Iso { get; set; } = 200;
    [field: Stored] public float ShutterSpeed { get; set; } = 0.005f;
    [field: Stored] public float Aperture { get; set; } = 16f;
    [field: Stored] public float FocusDistance { get; set; } = 10f;
    [field: Stored] public int BladeCount { get; set; } = 5;
    [field: Stored] public Vector2 Curvature { get; set; } = new(2f, 11f);
    [field: Stored] public float BarrelClipping { get; set; } = 0.25f;
    [field: Stored] public float Anamorphism { get; set; }

    [field: Stored] public float StereoSeparation { get; set; } = 0.022f;
    [field: Stored] public float StereoConvergence { get; set; } = 10f;
    [field: Stored] public StereoTargetEyeMask StereoTargetEye { get; set; }

    /// <summary>Every setting back to a new camera's.</summary>
    public void Reset()
    {
        depth = 0f; cullingMask = -1; eventMask = -1; rect = new Rect(0f, 0f, 1f, 1f); clearFlags = CameraClearFlags.Sky;
        background = new Color(0.19215687f, 0.3019608f, 0.4745098f, 0f); targetTexture = null; targetDisplay = 0;
        fieldOfView = 60f; nearClip = 0.3f; farClip = 1000f; orthographic = false; orthographicSize = 5f;
        aspect = null; projection = null; view = null; culling = null; nonJittered = null;
        renderingPath = RenderingPath.UsePlayerSettings; usePhysicalProperties = false; focalLength = 50f; sensorSize = new Vector2(36f, 24f);
        opaqueSort = default; layerCullDistances = new float[32];
        ResetTransparencySortSettings();
        replacementShader = null;
        AllowHdr = true; AllowMsaa = true; AllowDynamicResolution = false; ForceIntoRenderTexture = false; LayerCullSpherical = false;
        CameraType = CameraKindFlags.Game; OverrideSceneCullingMask = 0; UseOcclusionCulling = true; DepthTextureMode = default;
        ClearStencilAfterLightingPass = false; UseJitteredProjectionMatrixForTransparentRendering = true; SceneViewClouds = false;
        LensShift = Vector2.Zero; GateFit = default; Iso = 200; ShutterSpeed = 0.005f; Aperture = 16f; FocusDistance = 10f; BladeCount = 5;
        Curvature = new Vector2(2f, 11f); BarrelClipping = 0.25f; Anamorphism = 0f;
        StereoSeparation = 0.022f; StereoConvergence = 10f; StereoTargetEye = default;
    }

    /// <summary>Takes over every setting of <paramref name="other"/>, its place in the world excepted.</summary>
    public void CopyFrom(Camera other)
    {
        ArgumentNullException.ThrowIfNull(other);
        other.ThrowIfDestroyed();
        depth = other.depth; cullingMask = other.cullingMask; eventMask = other.eventMask; rect = other.rect; clearFlags = other.clearFlags;
        background = other.background; targetTexture = other.targetTexture; targetDisplay = other.targetDisplay;
        fieldOfView = other.fieldOfView; nearClip = other.nearClip; farClip = other.farClip; orthographic = other.orthographic;
        orthographicSize = other.orthographicSize; aspect = other.aspect; projection = other.projection; culling = other.culling;
        renderingPath = other.renderingPath; opaqueSort = other.opaqueSort; transparencySort = other.transparencySort; sortAxis = other.sortAxis;
        usePhysicalProperties = other.usePhysicalProperties; focalLength = other.focalLength; sensorSize = other.sensorSize;
        layerCullDistances = (float[])other.layerCullDistances.Clone(); nonJittered = other.nonJittered;
        AllowHdr = other.AllowHdr; AllowMsaa = other.AllowMsaa; AllowDynamicResolution = other.AllowDynamicResolution;
        ForceIntoRenderTexture = other.ForceIntoRenderTexture; LayerCullSpherical = other.LayerCullSpherical; CameraType = other.CameraType;
        OverrideSceneCullingMask = other.OverrideSceneCullingMask; UseOcclusionCulling = other.UseOcclusionCulling;
        DepthTextureMode = other.DepthTextureMode; ClearStencilAfterLightingPass = other.ClearStencilAfterLightingPass;
        UseJitteredProjectionMatrixForTransparentRendering = other.UseJitteredProjectionMatrixForTransparentRendering;
        SceneViewClouds = other.SceneViewClouds; LensShift = other.LensShift; GateFit = other.GateFit; Iso = other.Iso;
        ShutterSpeed = other.ShutterSpeed; Aperture = other.Aperture; FocusDistance = other.FocusDistance; BladeCount = other.BladeCount;
        Curvature = other.Curvature; BarrelClipping = other.BarrelClipping; Anamorphism = other.Anamorphism;
        StereoSeparation = other.StereoSeparation; StereoConvergence = other.StereoConvergence; StereoTargetEye = other.StereoTargetEye;
    }
}
