namespace KilnEngine;

/// <summary>The priority of the background loading thread.</summary>
public enum LoadingThreadPriority
{
    Low = 0,
    BelowNormal = 1,
    Normal = 2,
    High = 4,
}
