namespace KilnEngine;

/// <summary>How a camera sorts transparent objects.</summary>
public enum TransparencySortMode
{
}
