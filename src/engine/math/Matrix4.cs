namespace KilnEngine;

/// <summary>A 4x4 matrix stored column by column. Stand-in with its fields only; the engine core gives it its members.</summary>
public struct Matrix4
{
    public float m00, m10, m20, m30;
    public float m01, m11, m21, m31;
    public float m02, m12, m22, m32;
    public float m03, m13, m23, m33;
}
