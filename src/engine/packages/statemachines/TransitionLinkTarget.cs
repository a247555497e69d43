namespace KilnEngine;

/// <summary>Where a state-machine transition's link points.</summary>
public enum TransitionLinkTarget : byte
{
}
