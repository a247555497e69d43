namespace KilnEngine;

/// <summary>How a camera sorts opaque objects.</summary>
public enum OpaqueSortMode
{
    Default = 0,
    FrontToBack = 1,
    NoDistanceSort = 2,
}
