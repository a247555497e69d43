namespace KilnEngine;

/// <summary>The space in which particles move.</summary>
public enum ParticleSimulationSpace
{
    Local = 0,
    World = 1,
    Custom = 2,
}
