namespace KilnEngine;

/// <summary>
/// All that video keeps for one engine run: the players that play, where the decoder is found, and what the
/// camera planes are drawn with. The video area makes it fresh with every start and shutdown of the engine.
/// </summary>
sealed class VideoState
{
    public readonly Video.Kept Video = new();
}
