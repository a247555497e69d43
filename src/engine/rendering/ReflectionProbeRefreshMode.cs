namespace KilnEngine;

/// <summary>When a reflection probe captures its surroundings.</summary>
public enum ReflectionProbeRefreshMode
{
    OnAwake = 0,
    EveryFrame = 1,
    ViaScripting = 2,
}
