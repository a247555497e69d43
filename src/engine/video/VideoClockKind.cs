namespace KilnEngine;

/// <summary>How a video player updates its time.</summary>
public enum VideoClockKind
{
}
