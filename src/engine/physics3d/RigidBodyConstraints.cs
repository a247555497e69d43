using System;

namespace KilnEngine;

/// <summary>The position and rotation axes of a rigid body that are frozen.</summary>
[Flags]
public enum RigidBodyConstraints
{
    None = 0,
}
