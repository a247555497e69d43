namespace KilnEngine;

/// <summary>What advances the 3D physics world: the fixed physics steps, each frame, or only explicit calls.</summary>
public enum SimulationMode
{
    PhysicsStep = 0,
    Frame = 1,
    Script = 2,
}
