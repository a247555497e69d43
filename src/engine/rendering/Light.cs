using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// A light source of the 3D scene: directional (along its forward axis), point (from its position, out to its range)
/// or spot (a cone along its forward axis). Lights the renderers on the layers of its culling mask.
/// </summary>
public partial class Light : Behaviour
{
    /// <summary>What Light keeps in one engine run, part of <see cref="RenderingState"/>.</summary>
    internal sealed class Kept
    {
        public readonly List<Light> enabledLights = [];
    }

    static Kept State => AreaState<RenderingState>.Current.Light;

    [Stored] LightKind kind = LightKind.Point;
    [Stored] Color color = Color.White;
    [Stored] float intensity = 1f;
    [Stored] float range = 10f;
    [Stored] float spotAngle = 30f;
    [Stored] float innerSpotAngle = 21.80208f;
    [Stored] int cullingMask = -1;
    [Stored] float bounceIntensity = 1f;
    [Stored] float colorTemperature = 6570f;
    [Stored] bool useColorTemperature;
    [Stored] Texture? cookie;
    [Stored] float cookieSize = 10f;
    [Stored] LightRenderMode renderMode;

    /// <summary>The lights that shine, in the order they were switched on.</summary>
    public static IReadOnlyList<Light> AllLights => State.enabledLights;

    public LightKind Kind
    {
        get => kind;
        set => kind = Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"{(int)value} is no kind of light.");
    }

    public Color Color { get => color; set => color = value; }

    /// <summary>Brightness: the colour is multiplied by it. Kept as given; 0 or less gives no light.</summary>
    public float Intensity { get => intensity; set => intensity = Finite(value, "intensity"); }

    /// <summary>Distance in world units at which a point or spot light has faded to nothing. Kept as given; 0 or less reaches nothing.</summary>
    public float Range { get => range; set => range = Finite(value, "range"); }

    /// <summary>Full angle of a spot light's cone, in degrees (1 to 179).</summary>
    public float SpotAngle
    {
        get => spotAngle;
        set => spotAngle = float.IsFinite(value) ? Math.Clamp(value, 1f, 179f) : throw new ArgumentException($"A spot angle must be a finite number, not {value}.");
    }

    /// <summary>Full angle of the fully lit inner cone, in degrees; never wider than the spot angle.</summary>
    public float InnerSpotAngle
    {
        get => Math.Min(innerSpotAngle, spotAngle);
        set => innerSpotAngle = float.IsFinite(value) ? Math.Clamp(value, 0f, 179f) : throw new ArgumentException($"A spot angle must be a finite number, not {value}.");
    }

    public int CullingMask { get => cullingMask; set => cullingMask = value; }

    public float BounceIntensity { get => bounceIntensity; set => bounceIntensity = NotNegative(value, "bounce intensity"); }

    public float ColorTemperature { get => colorTemperature; set => colorTemperature = NotNegative(value, "colour temperature"); }

    public bool UseColorTemperature { get => useColorTemperature; set => useColorTemperature = value; }

    /// <summary>A texture that masks the light's shape; white where it passes.</summary>
    public Texture? Cookie { get => cookie is { IsAlive: true } ? cookie : null; set => cookie = value; }

    public float CookieSize { get => cookieSize; set => cookieSize = NotNegative(value, "cookie size"); }

    public LightRenderMode RenderMode { get => renderMode; set => renderMode = value; }

    /// <summary>
    /// The colour that reaches a lit surface at full strength: colour times intensity, and, while the light uses
    /// its colour temperature, times the colour of a black body at that temperature; the colour is taken as light
    /// first while the picture is made in linear light.
    /// </summary>
    public Color FinalColor
    {
        get
        {
            Color c = GraphicsDevice.DrawsLinear ? color.Linear : color;
            float r = c.r * intensity, g = c.g * intensity, b = c.b * intensity;
            if (useColorTemperature)
            {
                Color body = ScalarMath.CorrelatedColorTemperatureToRGB(colorTemperature);
                r *= body.r;
                g *= body.g;
                b *= body.b;
            }
            return new(r, g, b, 1f);
        }
    }

    // The overrides of every point light hand their value on as it comes, so a negative one is stored and the
    // drawing treats it as nothing; only a value that is no number at all would spoil the lighting.
    static float Finite(float value, string what) =>
        float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"A light's {what} is a finite number, not {value}.");

    static float NotNegative(float value, string what) =>
        float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), $"A light's {what} is a finite number of at least 0, not {value}.");

    internal override void EnableStep()
    {
        Kept state = State;
        base.EnableStep();
        if (!state.enabledLights.Contains(this))
            state.enabledLights.Add(this);
    }

    internal override void DisableStep()
    {
        State.enabledLights.Remove(this);
        base.DisableStep();
    }
}
