namespace KilnEngine;

/// <summary>The kind of joint of an articulation body.</summary>
public enum ArticulationJointKind
{
}
