using System.Collections.Generic;
using System.Collections.Immutable;

namespace KilnEngine;

/// <summary>The features of a dynamic sky that can be switched by key.</summary>
public sealed class SkyProfile
{
    /// <summary>The sky drives the scene's sun: its direction, colour and strength follow the time.</summary>
    public const string SunKey = "Sun";

    /// <summary>The ambient light follows the time.</summary>
    public const string AmbientKey = "Ambient";

    /// <summary>Fog, thickening at night.</summary>
    public const string FogKey = "Fog";

    /// <summary>Every feature key, in the package's order.</summary>
    public static readonly ImmutableArray<string> FeatureKeys = [SunKey, AmbientKey, FogKey];

    readonly Dictionary<string, bool> features = new() { [SunKey] = true, [AmbientKey] = true, [FogKey] = false };

    public bool IsOn(string key) => features.TryGetValue(key, out var on) && on;

    /// <summary>A key the profile does not define changes nothing.</summary>
    public void Set(string key, bool enabled)
    {
        if (features.ContainsKey(key))
            features[key] = enabled;
    }
}
