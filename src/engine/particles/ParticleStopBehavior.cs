namespace KilnEngine;

/// <summary>How a particle system stops.</summary>
public enum ParticleStopBehavior
{
    StopEmittingAndClear = 0,
    StopEmitting = 1,
}
