namespace KilnEngine;

/// <summary>A video player error.</summary>
public delegate void VideoErrorCallback(VideoPlayer source, string? message);
