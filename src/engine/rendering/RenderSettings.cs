using System;

namespace KilnEngine;

/// <summary>The scene's rendering settings: fog, ambient light, sky box, reflections. One set for the running game.</summary>
public class RenderSettings : EngineObject
{
    /// <summary>What RenderSettings keeps in one engine run, part of <see cref="RenderingState"/>.</summary>
    internal sealed class Kept
    {
        public Color ambientLight = new(0.212f, 0.227f, 0.259f, 1f);
        public float fogDensity = 0.01f;
        public float fogStart;
        public float fogEnd = 300f;
        public FogKind fogMode = FogKind.ExponentialSquared;
        public Color AmbientEquatorColor = new(0.114f, 0.125f, 0.133f, 1f);
        public Color AmbientGroundColor = new(0.047f, 0.043f, 0.035f, 1f);
        public AmbientLightSource ambientMode = AmbientLightSource.Sky;
        public float ambientIntensity = 1f;
        public Color SubtractiveShadowColor = new(0.42f, 0.478f, 0.627f, 1f);
        public bool Fog;
        public Color FogColor = new(0.5f, 0.5f, 0.5f, 1f);
        public SphericalHarmonics9? ambientProbe;
        public Texture? CustomReflectionTexture;
        public float reflectionIntensity = 1f;
        public int reflectionBounces = 1;
        public ReflectionSourceMode DefaultReflectionMode;
        public int reflectionResolution = 128;
        public float haloStrength = 0.5f;
        public float flareStrength = 1f;
        public float flareFadeSpeed = 3f;
        public Material? SkyBox;
        public Light? Sun;
    }

    static Kept State => AreaState<RenderingState>.Current.RenderSettings;

    /// <summary>The light that reaches every surface from everywhere: the sky colour, or the mean of three for trilight.</summary>
    public static Color AmbientLight
    {
        get => AmbientMode == AmbientLightSource.Trilight
            ? new Color((State.ambientLight.r + AmbientEquatorColor.r + AmbientGroundColor.r) / 3f, (State.ambientLight.g + AmbientEquatorColor.g + AmbientGroundColor.g) / 3f,
                (State.ambientLight.b + AmbientEquatorColor.b + AmbientGroundColor.b) / 3f, 1f)
            : State.ambientLight;
        set => State.ambientLight = value;
    }

    /// <summary>The sky colour of the ambient light, which is also its flat colour.</summary>
    public static Color AmbientSkyColor { get => State.ambientLight; set => State.ambientLight = value; }

    public static Color AmbientEquatorColor { get => State.AmbientEquatorColor; set => State.AmbientEquatorColor = value; }

    public static Color AmbientGroundColor { get => State.AmbientGroundColor; set => State.AmbientGroundColor = value; }

    public static AmbientLightSource AmbientMode
    {
        get => State.ambientMode;
        set => State.ambientMode = System.Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"{(int)value} is no ambient mode.");
    }

    public static float AmbientIntensity { get => State.ambientIntensity; set => State.ambientIntensity = NotNegative(value, "ambient intensity"); }

    public static Color SubtractiveShadowColor { get => State.SubtractiveShadowColor; set => State.SubtractiveShadowColor = value; }

    public static bool Fog { get => State.Fog; set => State.Fog = value; }

    public static Color FogColor { get => State.FogColor; set => State.FogColor = value; }

    public static FogKind FogMode
    {
        get => State.fogMode;
        set => State.fogMode = Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"{(int)value} is no fog mode.");
    }

    public static float FogDensity { get => State.fogDensity; set => State.fogDensity = NotNegative(value, "fog density"); }

    public static float FogStartDistance { get => State.fogStart; set => State.fogStart = Finite(value, "fog start distance"); }

    public static float FogEndDistance { get => State.fogEnd; set => State.fogEnd = Finite(value, "fog end distance"); }

    /// <summary>
    /// The ambient light as a probe. Until one is written it is the flat or gradient ambient light put into probe form;
    /// once written, the sky and custom ambient modes light with it.
    /// </summary>
    public static SphericalHarmonics9 AmbientProbe
    {
        get
        {
            if (State.ambientProbe is { } written)
                return written;
            var sh = new SphericalHarmonics9();
            sh.AddAmbientLight(AmbientLight);
            return sh * State.ambientIntensity;
        }
        set
        {
            for (int c = 0; c < 3; c++)
                for (int i = 0; i < 9; i++)
                    if (!float.IsFinite(value[c, i]))
                        throw new ArgumentException("An ambient probe holds finite numbers only.");
            State.ambientProbe = value;
        }
    }

    internal static bool HasWrittenProbe => State.ambientProbe is not null;

    /// <summary>The cube map that reflective materials no probe reaches show, in place of the sky, in the custom reflection mode.</summary>
    public static Texture? CustomReflectionTexture { get => State.CustomReflectionTexture; set => State.CustomReflectionTexture = value; }

    public static float ReflectionIntensity { get => State.reflectionIntensity; set => State.reflectionIntensity = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : throw new ArgumentException($"A reflection intensity must be a finite number, not {value}."); }

    public static int ReflectionBounces { get => State.reflectionBounces; set => State.reflectionBounces = Math.Clamp(value, 1, 5); }

    /// <summary>Where renderers no probe reaches take their reflection from; a number that names no source is refused, as for the other modes.</summary>
    public static ReflectionSourceMode DefaultReflectionMode
    {
        get => State.DefaultReflectionMode;
        set => State.DefaultReflectionMode = Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"{(int)value} is no default reflection mode.");
    }

    public static int DefaultReflectionResolution { get => State.reflectionResolution; set => State.reflectionResolution = value is >= 1 and <= 2048 ? value : throw new ArgumentOutOfRangeException(nameof(value), $"A reflection resolution is 1 to 2048, not {value}."); }

    /// <summary>How bright lights' halos glow: their colour times their intensity times this.</summary>
    public static float HaloStrength { get => State.haloStrength; set => State.haloStrength = NotNegative(value, "halo strength"); }

    /// <summary>How bright lens flares are, times their assets' brightness.</summary>
    public static float FlareStrength { get => State.flareStrength; set => State.flareStrength = NotNegative(value, "flare strength"); }

    /// <summary>How fast a lens flare fades in and out as its light is hidden and shown: the share of full brightness a second.</summary>
    public static float FlareFadeSpeed { get => State.flareFadeSpeed; set => State.flareFadeSpeed = NotNegative(value, "flare fade speed"); }

    /// <summary>The material of the sky, drawn behind everything by cameras that clear to the sky.</summary>
    public static Material? SkyBox { get => State.SkyBox; set => State.SkyBox = value; }

    /// <summary>The colour a sky-clearing camera fills with: the sky material's tint; null without a sky.</summary>
    internal static Color? SkyColor => SkyBox is { IsAlive: true } sky && sky.HasProperty("_Tint") ? sky.GetColor("_Tint") : null;

    /// <summary>The directional light that stands for the sun; the brightest directional light when not set.</summary>
    public static Light? Sun { get => State.Sun; set => State.Sun = value; }

    static float NotNegative(float value, string what) =>
        float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), $"The {what} is a finite number of at least 0, not {value}.");

    static float Finite(float value, string what) =>
        float.IsFinite(value) ? value : throw new ArgumentException($"The {what} must be a finite number, not {value}.");
}
