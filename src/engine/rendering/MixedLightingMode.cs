namespace KilnEngine;

/// <summary>How mixed lights combine baked and real-time lighting.</summary>
public enum MixedLightingMode
{
    IndirectOnly = 0,
    Subtractive = 1,
    Shadowmask = 2,
}
