namespace KilnEngine;

/// <summary>An axis of an articulation joint's drive.</summary>
public enum ArticulationDriveAxis
{
}
