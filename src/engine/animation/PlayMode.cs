namespace KilnEngine;

/// <summary>Which other animations stop when one plays: those of its layer, or all.</summary>
public enum PlayMode
{
    StopSameLayer = 0,
    StopAll = 4,
}
