namespace KilnEngine;

/// <summary>Where a GIF image is: nothing loaded, loading, ready to play, playing or paused.</summary>
public enum GifPlayState
{
    None = 0,
    Loading = 1,
    Ready = 2,
    Playing = 3,
    Paused = 4,
}
