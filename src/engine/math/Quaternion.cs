namespace KilnEngine;

/// <summary>A rotation as a unit quaternion. Stand-in with its fields only; the engine core gives it its members.</summary>
public struct Quaternion
{
    public float X;
    public float Y;
    public float Z;
    public float W;
}
