namespace KilnEngine;

/// <summary>An axis of an articulation joint's drive: the twist axis (x) and the two swing axes, or the three linear axes.</summary>
public enum ArticulationDriveAxis
{
    X = 0,
    Y = 1,
    Z = 2,
}
