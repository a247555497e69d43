namespace KilnEngine;

/// <summary>
/// All that animation keeps for one engine run: the players and animators that step. The animation area makes it fresh with every start and shutdown of the engine.
/// </summary>
sealed class AnimationAreaState
{
    public readonly AnimationRuntime.Kept AnimationRuntime = new();
}
