namespace KilnEngine;

/// <summary>
/// All that the assets keep for one engine run: the loaders of the kinds of files, and the component kinds and the
/// hidden holder of the object templates. The assets area makes it fresh with every start and shutdown of the engine.
/// </summary>
sealed class AssetsState
{
    public readonly AssetLoaders.Kept AssetLoaders = new();
    public readonly ObjectTemplates.Kept ObjectTemplates = new();
}
