namespace KilnEngine;

/// <summary>Where a video player draws its frames.</summary>
public enum VideoOutputKind
{
}
