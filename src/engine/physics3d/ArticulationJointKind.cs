namespace KilnEngine;

/// <summary>The kind of joint that links an articulation body to its parent, by the motions it leaves free.</summary>
public enum ArticulationJointKind
{
    /// <summary>No motion: the body moves as one with its parent.</summary>
    Fixed = 0,
    /// <summary>Sliding along one linear axis of the anchor.</summary>
    Prismatic = 1,
    /// <summary>Turning about the anchor point in every direction.</summary>
    Spherical = 2,
    /// <summary>Turning about the anchor's twist axis (its x axis).</summary>
    Revolute = 3,
}
