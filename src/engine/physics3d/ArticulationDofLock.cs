namespace KilnEngine;

/// <summary>How a degree of freedom of an articulation joint is locked.</summary>
public enum ArticulationDofLock
{
}
