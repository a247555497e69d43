namespace KilnEngine;

/// <summary>What a pen did.</summary>
public enum PenEventKind
{
    NoContact = 0,
    ContactStarted = 1,
    ContactStopped = 2,
}
