namespace KilnEngine;

/// <summary>Where a video player reads its video.</summary>
public enum VideoSourceKind
{
}
