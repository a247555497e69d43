using System;

namespace KilnEngine;

/// <summary>
/// A sky that follows the time of day, in hours from 0 to 24: its material's tint (which clears the cameras),
/// the sun's direction, colour and strength, the ambient light and, when switched on, fog. The time may advance
/// by itself at a speed in hours per second.
/// </summary>
public sealed class TimeOfDayController : ScriptComponent
{
    static Kept State => AreaState<SkyState>.Current.TimeOfDayController;

    /// <summary>What the sky keeps in one engine run, part of <see cref="SkyState"/>.</summary>
    internal sealed class Kept
    {
        public TimeOfDayController? Current;
    }

    /// <summary>The controller that is alive and was created last.</summary>
    public static TimeOfDayController? Current
    {
        get => State.Current;
        private set => State.Current = value;
    }

    float time = 17.5f;
    public bool autoIncrement;

    /// <summary>Hours of sky time per second.</summary>
    public float incrementSpeed = 0.01f;
    public SkyProfile? profile = new();
    public Material? skyMaterial;
    public Light? sun;

    static readonly int TintId = ShaderProperties.ToId("_Tint");

    public float TimeOfDay
    {
        get => time;
        set => time = float.IsFinite(value) ? Wrap(value) : throw new ArgumentException($"A sky time must be a finite number of hours, not {value}.");
    }

    static float Wrap(float hours) => ((hours % 24f) + 24f) % 24f;

    protected override void OnCreate()
    {
        Current = this;
        skyMaterial ??= new Material(ShaderLibrary.Find(ShaderLibrary.Colour)!) { Name = "Dynamic sky" };
    }

    protected override void OnDestroy()
    {
        if (Current == this)
            Current = null;
    }

    protected override void OnFrame()
    {
        if (autoIncrement)
            time = Wrap(time + incrementSpeed * Time.DeltaTime);
        Apply();
    }

    /// <summary>Day is 6 to 18 hours; the sun rises in the east (+x) and stands highest at noon.</summary>
    public void Apply()
    {
        var angle = (time - 6f) / 12f * MathF.PI;
        var height = MathF.Sin(angle);
        var day = Math.Clamp(height * 2f + 0.3f, 0f, 1f);
        var dusk = Math.Clamp(1f - MathF.Abs(height) * 3f, 0f, 1f);
        var sky = Color.Lerp(new Color(0.03f, 0.04f, 0.12f, 1f), new Color(0.45f, 0.68f, 0.95f, 1f), day);
        sky = Color.Lerp(sky, new Color(0.95f, 0.55f, 0.35f, 1f), dusk * 0.6f);
        skyMaterial?.SetColor(TintId, sky);
        if (profile?.IsOn(SkyProfile.SunKey) != false && sun is { IsAlive: true })
        {
            var elevation = MathF.Max(height, -0.2f) * 80f;
            sun.Transform.Rotation = Quaternion.Euler(elevation, -90f + (time - 6f) * 15f, 0f);
            sun.Color = Color.Lerp(new Color(1f, 0.55f, 0.3f, 1f), new Color(1f, 0.97f, 0.9f, 1f), day);
            sun.Intensity = Math.Max(0f, height) * 1.2f + 0.2f;
        }
        if (profile?.IsOn(SkyProfile.AmbientKey) != false)
            RenderSettings.AmbientLight = Color.Lerp(new Color(0.16f, 0.17f, 0.27f, 1f), new Color(0.45f, 0.47f, 0.52f, 1f), day);
        if (profile is { } p)
        {
            RenderSettings.Fog = p.IsOn(SkyProfile.FogKey);
            if (RenderSettings.Fog)
                RenderSettings.FogColor = sky;
        }
    }
}
