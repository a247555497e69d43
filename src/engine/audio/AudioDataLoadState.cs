namespace KilnEngine;

/// <summary>How far an audio clip's data have loaded.</summary>
public enum AudioDataLoadState
{
    Unloaded = 0,
    Loading = 1,
    Loaded = 2,
    Failed = 3,
}
