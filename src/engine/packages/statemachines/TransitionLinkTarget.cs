namespace KilnEngine;

/// <summary>Where on the target state a state-machine transition's link ends.</summary>
public enum TransitionLinkTarget : byte
{
    Nearest = 0,
    Left = 1,
    Right = 2,
}
