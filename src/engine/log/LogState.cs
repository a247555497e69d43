namespace KilnEngine;

/// <summary>
/// All that the log keeps for one engine run: the thread that runs the frames, the lines other threads logged for
/// it, and how much stack trace each kind carries. The log area makes it fresh with every start and shutdown of the
/// engine.
/// </summary>
sealed class LogState
{
    public readonly Log.Kept Log = new();
}
