namespace KilnEngine;

/// <summary>How fog thickens with distance.</summary>
public enum FogKind
{
}
