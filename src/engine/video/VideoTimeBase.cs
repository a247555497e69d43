namespace KilnEngine;

/// <summary>The time reference of a video player.</summary>
public enum VideoTimeBase
{
}
