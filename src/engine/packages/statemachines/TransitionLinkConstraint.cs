namespace KilnEngine;

/// <summary>To which side of its state a state-machine transition's link is locked.</summary>
public enum TransitionLinkConstraint : byte
{
    None = 0,
    LockLeft = 1,
    LockRight = 2,
}
