namespace KilnEngine;

/// <summary>How fog thickens with distance.</summary>
public enum FogKind
{
    Linear = 1,
    Exponential = 2,
    ExponentialSquared = 3,
}
