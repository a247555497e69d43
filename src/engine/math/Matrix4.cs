namespace KilnEngine;

/// <summary>A 4x4 matrix stored column by column. Stand-in with its fields only; the engine core gives it its members.</summary>
public struct Matrix4
{
    public float M00, M10, M20, M30;
    public float M01, M11, M21, M31;
    public float M02, M12, M22, M32;
    public float M03, M13, M23, M33;
}
