namespace KilnEngine;

/// <summary>Which tangents of a key frame are weighted.</summary>
public enum KeyFrameWeightedMode
{
}
