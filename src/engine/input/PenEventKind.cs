namespace KilnEngine;

/// <summary>What a pen did.</summary>
public enum PenEventKind
{
}
