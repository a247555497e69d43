namespace KilnEngine;

/// <summary>A 4D vector. Stand-in with its fields only; the engine core gives it its members.</summary>
public struct Vector4
{
    public float X;
    public float Y;
    public float Z;
    public float W;
}
