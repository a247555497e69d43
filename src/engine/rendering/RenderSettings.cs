using System;

namespace KilnEngine;

/// <summary>The scene's rendering settings: fog, ambient light, sky box, reflections. One set for the running game.</summary>
public class RenderSettings : EngineObject
{
    static Color ambientLight = new(0.212f, 0.227f, 0.259f, 1f);
    static float fogDensity = 0.01f;
    static float fogStart;
    static float fogEnd = 300f;
    static FogKind fogMode = FogKind.ExponentialSquared;

    /// <summary>The light that reaches every surface from everywhere: the sky colour, or the mean of three for trilight.</summary>
    public static Color AmbientLight
    {
        get => AmbientMode == AmbientLightSource.Trilight
            ? new Color((ambientLight.r + AmbientEquatorColor.r + AmbientGroundColor.r) / 3f, (ambientLight.g + AmbientEquatorColor.g + AmbientGroundColor.g) / 3f,
                (ambientLight.b + AmbientEquatorColor.b + AmbientGroundColor.b) / 3f, 1f)
            : ambientLight;
        set => ambientLight = value;
    }

    /// <summary>The sky colour of the ambient light, which is also its flat colour.</summary>
    public static Color AmbientSkyColor { get => ambientLight; set => ambientLight = value; }

    public static Color AmbientEquatorColor { get; set; } = new(0.114f, 0.125f, 0.133f, 1f);

    public static Color AmbientGroundColor { get; set; } = new(0.047f, 0.043f, 0.035f, 1f);

    public static AmbientLightSource AmbientMode
    {
        get => ambientMode;
        set => ambientMode = System.Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"{(int)value} is no ambient mode.");
    }

    static AmbientLightSource ambientMode = AmbientLightSource.Sky;

    public static float AmbientIntensity { get => ambientIntensity; set => ambientIntensity = NotNegative(value, "ambient intensity"); }

    static float ambientIntensity = 1f;

    public static Color SubtractiveShadowColor { get; set; } = new(0.42f, 0.478f, 0.627f, 1f);

    public static bool Fog { get; set; }

    public static Color FogColor { get; set; } = new(0.5f, 0.5f, 0.5f, 1f);

    public static FogKind FogMode
    {
        get => fogMode;
        set => fogMode = Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"{(int)value} is no fog mode.");
    }

    public static float FogDensity { get => fogDensity; set => fogDensity = NotNegative(value, "fog density"); }

    public static float FogStartDistance { get => fogStart; set => fogStart = Finite(value, "fog start distance"); }

    public static float FogEndDistance { get => fogEnd; set => fogEnd = Finite(value, "fog end distance"); }

    /// <summary>The material of the sky, drawn behind everything by cameras that clear to the sky.</summary>
    public static Material? SkyBox { get; set; }

    /// <summary>The colour a sky-clearing camera fills with: the sky material's tint; null without a sky.</summary>
    internal static Color? SkyColor => SkyBox is { IsAlive: true } sky && sky.HasProperty("_Tint") ? sky.GetColor("_Tint") : null;

    /// <summary>The directional light that stands for the sun; the brightest directional light when not set.</summary>
    public static Light? Sun { get; set; }

    static float NotNegative(float value, string what) =>
        float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), $"The {what} is a finite number of at least 0, not {value}.");

    static float Finite(float value, string what) =>
        float.IsFinite(value) ? value : throw new ArgumentException($"The {what} must be a finite number, not {value}.");
}
