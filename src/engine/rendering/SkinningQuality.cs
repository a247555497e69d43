namespace KilnEngine;

/// <summary>How many bones may move each vertex of a skinned mesh.</summary>
public enum SkinningQuality
{
}
