namespace KilnEngine;

/// <summary>Where a text is anchored in its area.</summary>
public enum TextAnchor
{
}
