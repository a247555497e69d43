namespace KilnEngine;

/// <summary>
/// All that the frame loop keeps for one engine run: the running loop and the areas it started with. The frame
/// loop's area makes it fresh with every start and shutdown of the engine.
/// </summary>
sealed class LoopState
{
    public readonly Engine.Kept Engine = new();
}
