namespace KilnEngine;

/// <summary>How a state-machine transition's link is drawn.</summary>
public enum TransitionLinkStyle : byte
{
    Default = 0,
    Bezier = 1,
    Circuit = 2,
    Direct = 3,
}
