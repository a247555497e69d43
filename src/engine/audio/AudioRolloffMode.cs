namespace KilnEngine;

/// <summary>How a sound fades with distance.</summary>
public enum AudioRolloffMode
{
    /// <summary>Gain min distance / distance: halves with each doubling of the distance.</summary>
    Logarithmic = 0,
    /// <summary>Falls in a straight line from 1 at the min distance to 0 at the max distance.</summary>
    Linear = 1,
    /// <summary>Follows the source's custom roll-off curve.</summary>
    Custom = 2,
}
