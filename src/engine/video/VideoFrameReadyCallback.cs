namespace KilnEngine;

/// <summary>A video player has a new frame.</summary>
public delegate void VideoFrameReadyCallback(VideoPlayer source, long frameIndex);
