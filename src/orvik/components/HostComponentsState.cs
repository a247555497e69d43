namespace KilnEngine.Orvik;

/// <summary>
/// All that the host components keep from one run of the engine, by the type that keeps it. The host components'
/// area makes it fresh with every start and shutdown of the engine.
/// </summary>
sealed class HostComponentsState
{
    public readonly InternalExtensions.Kept InternalExtensions = new();
}
