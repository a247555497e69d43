namespace KilnEngine;

/// <summary>To which side of its state a state-machine transition's link is held.</summary>
public enum TransitionLinkConstraint : byte
{
    Free = 0,
    LeftSide = 1,
    RightSide = 2,
}
