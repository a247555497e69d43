namespace Orvik;

/// <summary>
/// All that the host input keeps from one frame to the next, by the type that keeps it. The host input's area makes
/// it fresh with every start and shutdown of the engine.
/// </summary>
sealed class HostInputState
{
    public readonly KilnCursors.Kept KilnCursors = new();
    public readonly KilnInputs.Kept KilnInputs = new();
    public readonly TWindowFromKiln.Kept TWindowFromKiln = new();
}
