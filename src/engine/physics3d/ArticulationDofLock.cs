namespace KilnEngine;

/// <summary>How a degree of freedom of an articulation joint is locked.</summary>
public enum ArticulationDofLock
{
    /// <summary>No motion along or about the axis.</summary>
    Locked = 0,
    /// <summary>Motion between the lower and upper limits of the axis's drive.</summary>
    Limited = 1,
    Free = 2,
}
