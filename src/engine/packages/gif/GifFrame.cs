namespace KilnEngine;

/// <summary>One frame of a decoded GIF: its whole picture and how long it shows, in seconds.</summary>
public readonly record struct GifFrame(Texture2D Texture, float Delay);
