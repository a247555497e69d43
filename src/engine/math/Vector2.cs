namespace KilnEngine;

/// <summary>A 2D vector. Stand-in with its fields only; the engine core gives it its members.</summary>
public struct Vector2
{
    public float X;
    public float Y;
}
