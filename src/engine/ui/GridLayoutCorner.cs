namespace KilnEngine;

/// <summary>The corner where a UI grid layout starts.</summary>
public enum GridLayoutCorner
{
}
