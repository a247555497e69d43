using System;

namespace KilnEngine;

/// <summary>The axes of a 2D body that are frozen.</summary>
[Flags]
public enum RigidBody2DConstraints
{
    None = 0,
    FreezePositionX = 1,
    FreezePositionY = 2,
    FreezeRotation = 4,
}
