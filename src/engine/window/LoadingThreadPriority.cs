namespace KilnEngine;

/// <summary>The priority of the background loading thread.</summary>
public enum LoadingThreadPriority
{
}
