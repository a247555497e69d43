namespace KilnEngine;

/// <summary>A 3D vector. Stand-in with its fields only; the engine core gives it its members.</summary>
public struct Vector3
{
    public float X;
    public float Y;
    public float Z;
}
