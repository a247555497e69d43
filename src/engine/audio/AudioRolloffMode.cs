namespace KilnEngine;

/// <summary>How a sound fades with distance.</summary>
public enum AudioRolloffMode
{
}
