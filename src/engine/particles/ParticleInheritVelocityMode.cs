namespace KilnEngine;

/// <summary>Which emitter velocity particles inherit.</summary>
public enum ParticleInheritVelocityMode
{
    Initial = 0,
    Current = 1,
}
