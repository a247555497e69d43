namespace KilnEngine;

/// <summary>
/// All that the sky keeps for one engine run: the time-of-day controller that leads. The sky area makes it fresh
/// with every start and shutdown of the engine.
/// </summary>
sealed class SkyState
{
    public readonly TimeOfDayController.Kept TimeOfDayController = new();
}
