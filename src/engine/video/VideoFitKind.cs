namespace KilnEngine;

/// <summary>How a video's aspect ratio is handled.</summary>
public enum VideoFitKind
{
}
