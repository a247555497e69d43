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

    /// <summary>The light that reaches every surface from everywhere.</summary>
    public static Color AmbientLight { get => ambientLight; set => ambientLight = value; }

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
