using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>Shadow settings and the command buffers a light runs at its events.</summary>
public partial class Light
{
    const int EventCount = 6;
    readonly List<CommandBuffer>?[] eventBuffers = new List<CommandBuffer>?[EventCount];
    // Beside each buffer, the shadow-map passes it runs in.
    readonly List<ShadowMapPassFlags>?[] eventPasses = new List<ShadowMapPassFlags>?[EventCount];
    float[]? layerShadowCullDistances;

    [Stored] LightShadows shadows;
    [Stored] float shadowStrength = 1f;
    [Stored] float shadowBias = 0.05f;
    [Stored] float shadowNormalBias = 0.4f;
    [Stored] float shadowNearPlane = 0.2f;

    public LightShadows Shadows
    {
        get => shadows;
        set => shadows = Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"{(int)value} is no kind of shadow.");
    }

    /// <summary>How dark the shadow is: 0 none, 1 the light is fully blocked.</summary>
    public float ShadowStrength { get => shadowStrength; set => shadowStrength = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : throw new ArgumentException($"A shadow strength must be a finite number, not {value}."); }

    public float ShadowBias { get => shadowBias; set => shadowBias = float.IsFinite(value) ? Math.Clamp(value, 0f, 2f) : throw new ArgumentException($"A shadow bias must be a finite number, not {value}."); }

    public float ShadowNormalBias { get => shadowNormalBias; set => shadowNormalBias = float.IsFinite(value) ? Math.Clamp(value, 0f, 3f) : throw new ArgumentException($"A shadow normal bias must be a finite number, not {value}."); }

    public float ShadowNearPlane { get => shadowNearPlane; set => shadowNearPlane = float.IsFinite(value) ? Math.Clamp(value, 0.1f, 10f) : throw new ArgumentException($"A shadow near plane must be a finite number, not {value}."); }

    [field: Stored] public int ShadowCustomResolution { get; set; } = -1;
    [field: Stored] public LightShadowResolution ShadowResolution { get; set; } = LightShadowResolution.FromQualitySettings;
    [field: Stored] public LightShadowCasterMode LightShadowCasterMode { get; set; }
    [field: Stored] public bool UseShadowMatrixOverride { get; set; }
    [field: Stored] public Matrix4 ShadowMatrixOverride { get; set; } = Matrix4.Identity;
    [field: Stored] public bool UseViewFrustumForShadowCasterCull { get; set; } = true;
    [field: Stored] public bool UseBoundingSphereOverride { get; set; }
    [field: Stored] public Vector4 BoundingSphereOverride { get; set; }
    [field: Stored] public int RenderingLayerMask { get; set; } = 1;
    /// <summary>The lens flare drawn where cameras see this light; none when null.</summary>
    [field: Stored] public LensFlareAsset? Flare { get; set; }

    /// <summary>A point or spot light with a halo glows around its position, half its range across, by the render settings' halo strength.</summary>
    public bool DrawHalo { get => drawHalo; set => drawHalo = value; }

    [Stored] bool drawHalo;
    public LightBakingOutput BakingOutput { get; set; }

    /// <summary>The range grown by the shadow normal bias, as the culling of shadow casters uses it.</summary>
    public float DilatedRange => Range + shadowNormalBias;

    public float[]? LayerShadowCullDistances
    {
        get => layerShadowCullDistances is null ? null : (float[])layerShadowCullDistances.Clone();
        set
        {
            if (value is not null && value.Length != 32)
                throw new ArgumentException($"Shadow cull distances are one per layer: 32 values, not {value.Length}.");
            layerShadowCullDistances = value is null ? null : (float[])value.Clone();
        }
    }

    /// <summary>True when casters on <paramref name="layer"/> at <paramref name="distance"/> from the camera cast no shadow of this light; 0 leaves the layer uncut.</summary>
    internal bool CullsShadowAt(int layer, float distance) =>
        layerShadowCullDistances is { } cut && cut[layer] > 0f && distance > cut[layer];

    /// <summary>The sphere outside which the light reaches nothing: the override when it applies, else its range around it.</summary>
    internal Vector4 CullingSphere()
    {
        if (UseBoundingSphereOverride)
            return BoundingSphereOverride;
        Vector3 p = Transform.Position;
        return new Vector4(p.x, p.y, p.z, range);
    }

    public int CommandBufferCount
    {
        get
        {
            int n = 0;
            foreach (var list in eventBuffers)
                n += list?.Count ?? 0;
            return n;
        }
    }

    public void AddCommandBuffer(LightEvent at, CommandBuffer buffer) => AddCommandBuffer(at, buffer, ShadowMapPassFlags.All);

    /// <summary>Runs <paramref name="buffer"/> at <paramref name="at"/>, but for the per-pass events only in the passes of <paramref name="passes"/>.</summary>
    public void AddCommandBuffer(LightEvent at, CommandBuffer buffer, ShadowMapPassFlags passes)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        int i = EventIndex(at);
        (eventBuffers[i] ??= []).Add(buffer);
        (eventPasses[i] ??= []).Add(passes);
    }

    /// <summary>Detaches every attachment of <paramref name="buffer"/> at <paramref name="at"/>; no buffer is attached nowhere, so none detaches nothing.</summary>
    public void RemoveCommandBuffer(LightEvent at, CommandBuffer? buffer)
    {
        int i = EventIndex(at);
        if (buffer is null)
            return;
        int k = eventBuffers[i]?.IndexOf(buffer) ?? -1;
        while (k >= 0)
        {
            eventBuffers[i]!.RemoveAt(k);
            eventPasses[i]!.RemoveAt(k);
            k = eventBuffers[i]!.IndexOf(buffer);
        }
    }

    public void RemoveCommandBuffers(LightEvent at)
    {
        int i = EventIndex(at);
        eventBuffers[i]?.Clear();
        eventPasses[i]?.Clear();
    }

    public void RemoveAllCommandBuffers()
    {
        for (int i = 0; i < EventCount; i++)
        {
            eventBuffers[i]?.Clear();
            eventPasses[i]?.Clear();
        }
    }

    /// <summary>Runs the buffers of <paramref name="at"/>; a per-pass event runs only those whose passes include <paramref name="pass"/>.</summary>
    internal void RunEvent(LightEvent at, ShadowMapPassFlags pass = ShadowMapPassFlags.All)
    {
        if (eventBuffers[(int)at] is not { Count: > 0 } list)
            return;
        List<ShadowMapPassFlags> passes = eventPasses[(int)at]!;
        bool perPass = at is LightEvent.BeforeShadowMapPass or LightEvent.AfterShadowMapPass;
        for (int i = 0; i < list.Count; i++)
        {
            if (!perPass || (passes[i] & pass) != 0)
                CommandExecutor.Execute(list[i]);
        }
    }

    public CommandBuffer[] GetCommandBuffers(LightEvent at) => eventBuffers[EventIndex(at)]?.ToArray() ?? [];

    static int EventIndex(LightEvent at) =>
        (int)at is >= 0 and < EventCount ? (int)at : throw new ArgumentOutOfRangeException(nameof(at), $"{(int)at} is no light event.");

    /// <summary>Every setting back to a new light's.</summary>
    public void Reset()
    {
        kind = LightKind.Point; color = Color.White; intensity = 1f; range = 10f; spotAngle = 30f; innerSpotAngle = 21.80208f;
        cullingMask = -1; bounceIntensity = 1f; colorTemperature = 6570f; useColorTemperature = false; cookie = null; cookieSize = 10f;
        renderMode = default; drawHalo = false;
        shadows = LightShadows.None; shadowStrength = 1f; shadowBias = 0.05f; shadowNormalBias = 0.4f; shadowNearPlane = 0.2f;
        ShadowCustomResolution = -1; ShadowResolution = LightShadowResolution.FromQualitySettings; LightShadowCasterMode = default;
        UseShadowMatrixOverride = false; ShadowMatrixOverride = Matrix4.Identity; UseViewFrustumForShadowCasterCull = true;
        UseBoundingSphereOverride = false; BoundingSphereOverride = default; layerShadowCullDistances = null;
        RenderingLayerMask = 1; Flare = null; BakingOutput = default;
    }
}
