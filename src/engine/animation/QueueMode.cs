namespace KilnEngine;

/// <summary>Whether a queued animation plays after the others or at once.</summary>
public enum QueueMode
{
    CompleteOthers = 0,
    PlayNow = 2,
}
