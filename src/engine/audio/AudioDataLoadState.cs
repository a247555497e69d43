namespace KilnEngine;

/// <summary>How far an audio clip's data have loaded.</summary>
public enum AudioDataLoadState
{
}
