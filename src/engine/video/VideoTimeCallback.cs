namespace KilnEngine;

/// <summary>A video player's clock resynchronised; in seconds.</summary>
public delegate void VideoTimeCallback(VideoPlayer source, double seconds);
