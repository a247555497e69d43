namespace KilnEngine;

/// <summary>The axis along which a UI grid layout fills first.</summary>
public enum GridLayoutAxis
{
    Horizontal = 0,
    Vertical = 1,
}
