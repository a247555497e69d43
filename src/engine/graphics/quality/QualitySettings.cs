using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The quality levels of the application and the settings of the current one. Each level keeps its own values;
/// a write changes the current level only. The settings that a desktop GL renderer can act on do: pixel lights,
/// shadows (kind, distance, resolution, cascades and splits, projection, near-plane offset), vertical sync,
/// anti-aliasing of the screen cameras, anisotropic filtering, the global texture mipmap limit and texture groups.
/// The rest (terrain, level of detail, particles, streaming, asynchronous uploads) is kept: the engine has none of
/// those systems.
/// </summary>
public partial class QualitySettings : EngineObject
{
    /// <summary>What QualitySettings keeps in one engine run, part of <see cref="GraphicsState"/>.</summary>
    internal sealed partial class Kept
    {
        public readonly List<QualityLevel> levels = MakeLevels();
        public readonly Dictionary<string, MipmapLimitSettings> textureGroups = new(StringComparer.Ordinal);
        public int currentIndex;
        public QualitySettings? holder;

        public Kept() => currentIndex = levels.Count - 1;
    }

    static QualityLevel Current => State.levels[State.currentIndex];

    /// <summary>The one engine object that stands for the quality settings.</summary>
    public static QualitySettings Instance => State.holder is { IsAlive: true } h ? h : State.holder = new QualitySettings { Name = "QualitySettings" };

    static List<QualityLevel> MakeLevels()
    {
        var ultra = new QualityLevel { Name = "Ultra" };
        QualityLevel veryHigh = ultra.Copy("Very High");
        veryHigh.PixelLightCount = 3; veryHigh.ShadowResolution = ShadowResolutionLevel.High; veryHigh.ShadowDistance = 70f; veryHigh.ShadowCascades = 2;
        veryHigh.LodBias = 1.5f;
        QualityLevel high = veryHigh.Copy("High");
        high.PixelLightCount = 2; high.ShadowResolution = ShadowResolutionLevel.Medium; high.ShadowDistance = 40f;
        high.LodBias = 1f; high.SoftParticles = false;
        QualityLevel medium = high.Copy("Medium");
        medium.PixelLightCount = 1; medium.Shadows = ShadowQualityLevel.HardOnly; medium.ShadowResolution = ShadowResolutionLevel.Low; medium.ShadowDistance = 20f;
        medium.ShadowCascades = 1; medium.LodBias = 0.7f; medium.RealtimeReflectionProbes = false;
        QualityLevel low = medium.Copy("Low");
        low.PixelLightCount = 0; low.Shadows = ShadowQualityLevel.Disable; low.AnisotropicFiltering = AnisotropicMode.Disable; low.LodBias = 0.4f;
        QualityLevel veryLow = low.Copy("Very Low");
        veryLow.ShadowDistance = 15f; veryLow.LodBias = 0.3f; veryLow.GlobalTextureMipmapLimit = 1;
        return [veryLow, low, medium, high, veryHigh, ultra];
    }

    /// <summary>After the current level changed, or a setting that textures follow: every sampler is set again on its next use.</summary>
    static void Changed() => Texture.SamplersChanged();

    public static int LevelCount => State.levels.Count;

    public static string[] Names
    {
        get
        {
            var names = new string[State.levels.Count];
            for (int i = 0; i < names.Length; i++)
                names[i] = State.levels[i].Name;
            return names;
        }
    }

    public static int GetQualityLevel() => State.currentIndex;

    /// <summary>
    /// Makes the level at <paramref name="index"/> current; an index outside the levels is clamped into them. Every
    /// change of a level takes effect at once here, so <paramref name="applyExpensiveChanges"/> changes nothing.
    /// </summary>
    public static void SetQualityLevel(int index, bool applyExpensiveChanges = true)
    {
        State.currentIndex = Math.Clamp(index, 0, State.levels.Count - 1);
        Apply();
    }

    public static void IncreaseLevel(bool applyExpensiveChanges = false) => SetQualityLevel(State.currentIndex + 1, applyExpensiveChanges);

    public static void DecreaseLevel(bool applyExpensiveChanges = false) => SetQualityLevel(State.currentIndex - 1, applyExpensiveChanges);

    /// <summary>Calls <paramref name="action"/> once with each level current, then makes the level that was current so again, also when a call fails.</summary>
    public static void ForEach(ActionCallback? action)
    {
        if (action is null)
            return;
        int was = State.currentIndex;
        try
        {
            for (int i = 0; i < State.levels.Count; i++)
            {
                SetQualityLevel(i, false);
                action();
            }
        }
        finally
        {
            SetQualityLevel(was, false);
        }
    }

    /// <summary>Brings what follows the settings (the window's vertical sync, texture samplers and their anisotropy) to the current level.</summary>
    static void Apply()
    {
        Application.VSyncCount = Current.VSyncCount;
        Changed();
    }

    public static RenderPipelineAsset? GetRenderPipelineAssetAt(int index) =>
        index >= 0 && index < State.levels.Count ? State.levels[index].RenderPipeline : throw new ArgumentOutOfRangeException(nameof(index), $"There are quality levels 0 to {State.levels.Count - 1}, not {index}.");

    public static void SetLodSettings(float lodBias, int maximumLodLevel, bool setDirty = true)
    {
        // Both are checked before either is written: a refused one leaves the other as it was too.
        float bias = NotNegative(lodBias, nameof(LodBias));
        int level = NotNegative(maximumLodLevel, nameof(MaximumLodLevel));
        LodBias = bias;
        MaximumLodLevel = level;
    }

    /// <summary>The mipmap-limit settings of a texture group; a group not set yet offsets the global limit by nothing.</summary>
    public static MipmapLimitSettings GetTextureMipmapLimitSettings(string groupName)
    {
        ArgumentNullException.ThrowIfNull(groupName);
        return State.textureGroups.TryGetValue(groupName, out MipmapLimitSettings s) ? s : default;
    }

    public static void SetTextureMipmapLimitSettings(string groupName, MipmapLimitSettings settings)
    {
        ArgumentNullException.ThrowIfNull(groupName);
        if (!Enum.IsDefined(settings.limitBiasMode))
            throw new ArgumentOutOfRangeException(nameof(settings), $"{(int)settings.limitBiasMode} is no mipmap limit bias mode.");
        State.textureGroups[groupName] = settings;
        Changed();
    }

    /// <summary>How many of the largest mip levels textures of <paramref name="group"/> leave out (0 keeps them all; at most 8).</summary>
    internal static int MipmapLimitFor(string? group)
    {
        int limit = Current.GlobalTextureMipmapLimit;
        if (group is not null && State.textureGroups.TryGetValue(group, out MipmapLimitSettings s))
            limit = s.limitBiasMode == MipmapLimitBiasMode.OverrideGlobalLimit ? s.limitBias : limit + s.limitBias;
        return Math.Clamp(limit, 0, 8);
    }

    /// <summary>Back to the levels a new application has, the last one current.</summary>
    /// <summary>A fresh engine's levels sample textures anew: the samplers made for the last run's are out of date.</summary>
    internal static void Reset() => Changed();
}
