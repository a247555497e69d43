namespace KilnEngine;

/// <summary>How a state-machine transition's link is constrained.</summary>
public enum TransitionLinkConstraint : byte
{
}
