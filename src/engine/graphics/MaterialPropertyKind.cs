namespace KilnEngine;

/// <summary>The type of a material property.</summary>
public enum MaterialPropertyKind
{
    Float = 0,
    Int = 1,
    Vector = 2,
    Matrix = 3,
    Texture = 4,
    ConstantBuffer = 5,
    ComputeBuffer = 6,
}
