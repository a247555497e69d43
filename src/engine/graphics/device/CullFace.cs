namespace KilnEngine;

/// <summary>Which faces of a triangle are not drawn.</summary>
public enum CullFace
{
    Front = 0x0404,
    Back = 0x0405,
    FrontAndBack = 0x0408,
}
