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

    static SphericalHarmonics9? ambientProbe;

    /// <summary>
    /// The ambient light as a probe. Until one is written it is the flat or gradient ambient light put into probe form;
    /// once written, the sky and custom ambient modes light with it.
    /// </summary>
    public static SphericalHarmonics9 AmbientProbe
    {
        get
        {
            if (ambientProbe is { } written)
                return written;
            var sh = new SphericalHarmonics9();
            sh.AddAmbientLight(AmbientLight);
            return sh * ambientIntensity;
        }
        set
        {
            for (int c = 0; c < 3; c++)
                for (int i = 0; i < 9; i++)
                    if (!float.IsFinite(value[c, i]))
                        throw new ArgumentException("An ambient probe holds finite numbers only.");
            ambientProbe = value;
        }
    }

    internal static bool HasWrittenProbe => ambientProbe is not null;

    /// <summary>The cube map that reflective materials no probe reaches show, in place of the sky, in the custom reflection mode.</summary>
    public static Texture? CustomReflectionTexture { get; set; }

    public static float ReflectionIntensity { get => reflectionIntensity; set => reflectionIntensity = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : throw new ArgumentException($"A reflection intensity must be a finite number, not {value}."); }

    static float reflectionIntensity = 1f;

    public static int ReflectionBounces { get => reflectionBounces; set => reflectionBounces = Math.Clamp(value, 1, 5); }

    static int reflectionBounces = 1;

    public static ReflectionSourceMode DefaultReflectionMode { get; set; }

    public static int DefaultReflectionResolution { get => reflectionResolution; set => reflectionResolution = value is >= 1 and <= 2048 ? value : throw new ArgumentOutOfRangeException(nameof(value), $"A reflection resolution is 1 to 2048, not {value}."); }

    static int reflectionResolution = 128;

    /// <summary>How bright lights' halos glow: their colour times their intensity times this.</summary>
    public static float HaloStrength { get => haloStrength; set => haloStrength = NotNegative(value, "halo strength"); }

    static float haloStrength = 0.5f;

    /// <summary>How bright lens flares are, times their assets' brightness.</summary>
    public static float FlareStrength { get => flareStrength; set => flareStrength = NotNegative(value, "flare strength"); }

    static float flareStrength = 1f;

    /// <summary>How fast a lens flare fades in and out as its light is hidden and shown: the share of full brightness a second.</summary>
    public static float FlareFadeSpeed { get => flareFadeSpeed; set => flareFadeSpeed = NotNegative(value, "flare fade speed"); }

    static float flareFadeSpeed = 3f;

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

    /// <summary>Every setting back to a new scene's.</summary>
    internal static void Reset()
    {
        ambientLight = new Color(0.212f, 0.227f, 0.259f, 1f);
        AmbientEquatorColor = new Color(0.114f, 0.125f, 0.133f, 1f);
        AmbientGroundColor = new Color(0.047f, 0.043f, 0.035f, 1f);
        ambientMode = AmbientLightSource.Sky;
        ambientIntensity = 1f;
        ambientProbe = null;
        Fog = false;
        FogColor = new Color(0.5f, 0.5f, 0.5f, 1f);
        fogMode = FogKind.ExponentialSquared;
        fogDensity = 0.01f;
        fogStart = 0f;
        fogEnd = 300f;
        SkyBox = null;
        Sun = null;
        CustomReflectionTexture = null;
        reflectionIntensity = 1f;
        reflectionBounces = 1;
        reflectionResolution = 128;
        DefaultReflectionMode = ReflectionSourceMode.Skybox;
        haloStrength = 0.5f;
        flareStrength = 1f;
        flareFadeSpeed = 3f;
    }
}
