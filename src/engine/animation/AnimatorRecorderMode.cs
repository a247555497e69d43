namespace KilnEngine;

/// <summary>The state of an animator's recorder.</summary>
public enum AnimatorRecorderMode
{
    Offline = 0,
    Playback = 1,
    Record = 2,
}
