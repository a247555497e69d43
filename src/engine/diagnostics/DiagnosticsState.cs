namespace KilnEngine;

/// <summary>
/// All that the diagnostics keep for one engine run: the logger of the services, the developer console's switches
/// and who hears of them, and the world lines still to draw. The log area makes it fresh with every start and
/// shutdown of the engine.
/// </summary>
sealed class DiagnosticsState
{
    public readonly Diagnostics.Kept Diagnostics = new();
}
