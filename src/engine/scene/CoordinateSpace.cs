namespace KilnEngine;

/// <summary>The space in which a transform operation works.</summary>
public enum CoordinateSpace
{
    World = 0,
    Self = 1,
}
