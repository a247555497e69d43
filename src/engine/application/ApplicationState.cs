namespace KilnEngine;

/// <summary>
/// All that the application area keeps from one frame to the next, by the type that keeps it. The area makes it
/// fresh with every start and shutdown of the engine.
/// </summary>
sealed class ApplicationState
{
    public readonly Preferences.Kept Preferences = new();
    public readonly StoredSettings.Kept StoredSettings = new();
}
