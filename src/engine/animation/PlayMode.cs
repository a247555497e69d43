namespace KilnEngine;

/// <summary>Which other animations stop when one plays.</summary>
public enum PlayMode
{
}
