/*
 * Holds one bit per inherited property, so values combine: Color | Size is 3.
 */
using System;

namespace KilnEngine;

/// <summary>The properties a sub-emitter inherits.</summary>
[Flags]
public enum ParticleSubEmitterProperties
{
    InheritNothing = 0,
    Color = 1,
    Size = 2,
    Rotation = 4,
    Lifetime = 8,
    Duration = 16,
    InheritEverything = 31,
}
