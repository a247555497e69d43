namespace KilnEngine;

/// <summary>When 2D physics is simulated.</summary>
public enum SimulationMode2D
{
    PerPhysicsStep = 0,
    PerFrame = 1,
    Script = 2,
}
