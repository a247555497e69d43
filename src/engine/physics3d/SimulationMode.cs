namespace KilnEngine;

/// <summary>When 3D physics is simulated.</summary>
public enum SimulationMode
{
}
