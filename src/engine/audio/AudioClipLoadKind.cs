namespace KilnEngine;

/// <summary>How an audio clip is loaded.</summary>
public enum AudioClipLoadKind
{
    /// <summary>Decoded whole into memory when loaded.</summary>
    DecompressOnLoad = 0,
    CompressedInMemory = 1,
    /// <summary>Decoded as it plays, through the clip's read callback.</summary>
    Streaming = 2,
}
