namespace KilnEngine;

/// <summary>Which tangents of a key frame are weighted: bit 0 the in-tangent, bit 1 the out-tangent.</summary>
public enum KeyFrameWeightedMode
{
    None = 0,
    In = 1,
    Out = 2,
    Both = 3,
}
