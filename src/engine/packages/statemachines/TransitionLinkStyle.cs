namespace KilnEngine;

/// <summary>How a state-machine transition's link is drawn.</summary>
public enum TransitionLinkStyle : byte
{
    Default = 0,
    Curved = 1,
    Angled = 2,
    Straight = 3,
}
