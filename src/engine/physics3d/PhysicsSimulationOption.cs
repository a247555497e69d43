namespace KilnEngine;

/// <summary>Options of a physics simulation step.</summary>
public enum PhysicsSimulationOption : ushort
{
}
