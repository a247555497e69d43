namespace KilnEngine;

/// <summary>The stages of a physics simulation step.</summary>
public enum PhysicsSimulationStage : ushort
{
}
