namespace KilnEngine;

/// <summary>Fills <paramref name="data"/> with the next interleaved samples of a streamed clip.</summary>
public delegate void AudioClipReadCallback(float[] data);
