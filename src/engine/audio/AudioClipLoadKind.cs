namespace KilnEngine;

/// <summary>How an audio clip is loaded.</summary>
public enum AudioClipLoadKind
{
}
