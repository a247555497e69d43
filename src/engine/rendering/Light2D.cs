using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// A light of the 2D renderer. A global light lights every lit sprite evenly; a point light lights a disc (fully inside
/// its inner radius, fading to nothing at its outer radius, within its inner and outer angles about its up axis).
/// A parametric light lights a regular polygon of its side count, radius and angle offset, a freeform light the
/// outline of its shape path, both with a soft edge of the falloff size outside; a sprite light lights with its
/// cookie sprite's picture laid over the light. All three turn and scale with the light's transform.
/// </summary>
public partial class Light2D : ScriptComponent
{
    /// <summary>What Light2D keeps in one engine run, part of <see cref="RenderingState"/>.</summary>
    internal sealed class Kept
    {
        public readonly List<Light2D> enabledLights = [];
    }

    static Kept State => AreaState<RenderingState>.Current.Light2D;

    [Stored] Light2DKind kind = Light2DKind.Point;
    [Stored] Color color = Color.White;
    [Stored] float intensity = 1f;
    [Stored] float falloffIntensity = 0.5f;
    [Stored] float innerRadius;
    [Stored] float outerRadius = 1f;
    [Stored] float innerAngle = 360f;
    [Stored] float outerAngle = 360f;
    [Stored] int blendStyleIndex;
    [Stored] int lightOrder;
    [Stored] Light2DOverlap overlap;
    [Stored] float shapeFalloffSize = 0.5f;
    [Stored] int parametricSides = 5;
    [Stored] float parametricRadius = 1f;
    // Degrees, anticlockwise: at 0 a corner of the polygon points along the light's up axis.
    [Stored] float parametricAngleOffset = 0f;
    [Stored] float normalMapDistance = 3f;
    [Stored] Light2DNormalQuality normalMapQuality = Light2DNormalQuality.Disabled;
    [Stored] float shadowIntensity = 0.75f;
    [Stored] float softnessFalloff = 0.5f;
    [Stored] float shadowVolumeIntensity = 0.75f;
    [Stored] Vector3[]? shapePath = [new(-0.5f, -0.5f, 0f), new(0.5f, -0.5f, 0f), new(0.5f, 0.5f, 0f), new(-0.5f, 0.5f, 0f)];

    /// <summary>The 2D lights that shine, in the order they were switched on.</summary>
    public static IReadOnlyList<Light2D> AllLights => State.enabledLights;

    /// <summary>A global light set while another shining global light lights the same blend style is told of in the log.</summary>
    public Light2DKind Kind
    {
        get => kind;
        set
        {
            kind = Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"{(int)value} is no kind of 2D light.");
            if (kind == Light2DKind.Global)
                NoteSecondGlobal();
        }
    }

    void NoteSecondGlobal()
    {
        foreach (var other in State.enabledLights)
        {
            if (other != this && other.kind == Light2DKind.Global && other.blendStyleIndex == blendStyleIndex)
            {
                Log.Error($"The global 2D light {Name} lights blend style {blendStyleIndex}, which the global 2D light {other.Name} lights already.");
                return;
            }
        }
    }

    public Color Color { get => color; set => color = value; }
    // Intensity, radii, angles and the blend style index are kept as written; drawing takes what it can draw of them.
    public float Intensity { get => intensity; set => intensity = value; }

    /// <summary>How sharply the light fades towards its edge: 0 linear, towards 1 ever steeper.</summary>
    public float FalloffIntensity { get => falloffIntensity; set => falloffIntensity = Fraction(value, "falloff intensity"); }

    public float PointLightInnerRadius { get => innerRadius; set => innerRadius = value; }
    public float PointLightOuterRadius { get => outerRadius; set => outerRadius = value; }

    /// <summary>Full angles in degrees of the fully lit and the lit part of a point light; drawn within 0 to 360.</summary>
    public float PointLightInnerAngle { get => innerAngle; set => innerAngle = value; }
    public float PointLightOuterAngle { get => outerAngle; set => outerAngle = value; }

    /// <summary>Which blend style of the renderer it lights with: the first (0) multiplies, every other adds.</summary>
    public int BlendStyleIndex { get => blendStyleIndex; set => blendStyleIndex = value; }

    public int LightOrder { get => lightOrder; set => lightOrder = value; }
    public Light2DOverlap OverlapOperation { get => overlap; set => overlap = value; }
    /// <summary>The width of a shape light's soft edge; a negative width becomes 0.</summary>
    public float ShapeLightFalloffSize
    {
        get => shapeFalloffSize;
        set => shapeFalloffSize = float.IsFinite(value) ? MathF.Max(value, 0f) : throw new ArgumentException($"A 2D light's falloff size must be a finite number, not {value}.");
    }
    public int ShapeLightParametricSides => parametricSides;
    public float ShapeLightParametricAngleOffset => parametricAngleOffset;
    public float ShapeLightParametricRadius => parametricRadius;

    /// <summary>
    /// The freeform shape in the light's own space; the array itself is kept, as given, or none. A shape of fewer
    /// than three points, or none, lights nothing; points that are no finite numbers are passed over.
    /// </summary>
    public Vector3[]? ShapePath => shapePath;

    public void SetShapePath(Vector3[]? path) => shapePath = path;

    [Stored] Sprite? cookieSprite;

    /// <summary>
    /// The sprite whose box a sprite light lights. A point light keeps a cookie of its own apart from it, and answers
    /// with that one: writing this does not give a point light a cookie.
    /// </summary>
    public Sprite? LightCookieSprite
    {
        get => kind == Light2DKind.Point ? PointLightCookieSprite : cookieSprite;
        set => cookieSprite = value;
    }

    /// <summary>A point light's own cookie sprite.</summary>
    [field: Stored] public Sprite? PointLightCookieSprite { get; set; }

    [field: Stored] public bool ShadowsEnabled { get; set; }

    /// <summary>How much of the light a caster blocks: 0 to 1.</summary>
    public float ShadowIntensity { get => shadowIntensity; set => shadowIntensity = Fraction(value, "shadow intensity"); }

    /// <summary>How wide the penumbra of its shadows is: 0 hard, 1 as if the light were a fifth of its outer radius across.</summary>
    [field: Stored] public float ShadowSoftness { get; set; } = 0.3f;

    /// <summary>How the penumbra fades: below 0.5 the shadow reaches further into it, above less far.</summary>
    public float ShadowSoftnessFalloffIntensity { get => softnessFalloff; set => softnessFalloff = Fraction(value, "shadow softness falloff intensity"); }

    [field: Stored] public bool VolumetricShadowsEnabled { get; set; }

    /// <summary>How much of the light's volume a caster blocks, when the volume casts shadows: 0 to 1.</summary>
    public float ShadowVolumeIntensity { get => shadowVolumeIntensity; set => shadowVolumeIntensity = Fraction(value, "shadow volume intensity"); }

    /// <summary>With the volume on, the light's shape is added over the whole picture by this much, lit sprites or not.</summary>
    [field: Stored] public float VolumeIntensity { get; set; }
    [field: Stored] public bool VolumeEnabled { get; set; }
    /// <summary>
    /// How high above the sprites the light stands, in world units, when it lights them by their normal maps: the
    /// lower, the more a slope facing away from it darkens.
    /// </summary>
    public float NormalMapDistance { get => normalMapDistance; set => normalMapDistance = value; }

    /// <summary>Whether the light lights sprites by their normal maps (fast and accurate alike, per pixel) or not (disabled).</summary>
    public Light2DNormalQuality NormalMapQuality { get => normalMapQuality; set => normalMapQuality = value; }
    public bool RendersVolumetricShadows => VolumetricShadowsEnabled && ShadowVolumeIntensity > 0f;

    /// <summary>The radius in the light's own units within which a shape or sprite light reaches, around its centre, before its falloff.</summary>
    internal float ShapeRadius()
    {
        switch (kind)
        {
            case Light2DKind.Parametric:
                return parametricRadius;
            case Light2DKind.Sprite:
                if (LightCookieSprite is not { } s)
                    return 0f;
                Bounds box = s.Bounds;
                return new Vector2(MathF.Max(MathF.Abs(box.Min.x), MathF.Abs(box.Max.x)), MathF.Max(MathF.Abs(box.Min.y), MathF.Abs(box.Max.y))).Magnitude;
            default:
                float r = 0f;
                if (shapePath is not { Length: >= 3 })
                    return r;
                foreach (Vector3 p in shapePath)
                {
                    float reach = new Vector2(p.x, p.y).Magnitude;
                    if (float.IsFinite(reach))
                        r = MathF.Max(r, reach);
                }
                return r;
        }
    }

    static float Fraction(float value, string what) =>
        float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : throw new ArgumentException($"A 2D light's {what} must be a finite number, not {value}.");

    /// <summary>Before the stored fields are written: nothing is held apart from them.</summary>
    public void OnBeforeSerialize() { }

    /// <summary>After the stored fields are read: the light is drawn from them as they are, so nothing is to be made again.</summary>
    public void OnAfterDeserialize() { }

    protected override void OnEnable()
    {
        Kept state = State;
        if (!state.enabledLights.Contains(this))
            state.enabledLights.Add(this);
    }

    protected override void OnDisable() => State.enabledLights.Remove(this);
}
