namespace KilnEngine;

/// <summary>How a camera sorts opaque objects.</summary>
public enum OpaqueSortMode
{
}
