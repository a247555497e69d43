namespace KilnEngine;

/// <summary>How a frame pass finds its target: its content kept, cleared first, or replaced whole (don't care).</summary>
public enum PassStart
{
    Kept = 0,
    Cleared = 1,
    DontCare = 2,
}
