namespace KilnEngine;

/// <summary>
/// All that the frame keeps for one engine run: the clocks, the numbers that vary from run to run and the work
/// posted to the main thread. The frame loop's area makes it fresh with every start and shutdown of the engine.
/// </summary>
sealed class FrameState
{
    public readonly Time.Kept Time = new();
    public readonly Variation.Kept Variation = new();
    public readonly MainThread.Kept MainThread = new();
}
