namespace KilnEngine;

/// <summary>
/// All that the application keeps from one start to the next stop: its switches and listeners, the memory level, its folders, the links that opened it, the
/// preferences read and what has been said of the settings file. The application area makes it fresh with every
/// start and shutdown of the engine; the start then puts in the folders and link of its options.
/// </summary>
sealed class ApplicationState
{
    public readonly Application.Kept Application = new();
    public readonly MemoryPressure.Kept MemoryPressure = new();
    public readonly ApplicationPaths.Kept ApplicationPaths = new();
    public readonly DeepLinks.Kept DeepLinks = new();
    public readonly Preferences.Kept Preferences = new();
    public readonly StoredSettings.Kept StoredSettings = new();
}
