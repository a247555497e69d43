namespace Scripting.Sounds;

/// <summary>
/// All that the sound effects keep from one frame to the next, by the type that keeps it. The sound effects' area
/// makes it fresh with every start and shutdown of the engine.
/// </summary>
sealed class HostSoundState
{
    public readonly TSoundEffect.Kept TSoundEffect = new();
    public readonly TSoundPlayer.Kept TSoundPlayer = new();
}
