namespace KilnEngine;

/// <summary>Tells a streamed clip's reader that playback moves to <paramref name="position"/>, in samples per channel.</summary>
public delegate void AudioClipSeekCallback(int position);
