namespace KilnEngine;

/// <summary>A video player event: prepared, loop point reached, started, frame dropped, seek completed.</summary>
public delegate void VideoEventCallback(VideoPlayer source);
