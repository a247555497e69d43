namespace KilnEngine;

/// <summary>How a state-machine transition's link is drawn.</summary>
public enum TransitionLinkStyle : byte
{
}
