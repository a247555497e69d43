namespace KilnEngine;

/// <summary>How a force changes a body's motion: per step with mass, per step without, at once with mass, at once without.</summary>
public enum ForceMode
{
    Force = 0,
    Impulse = 1,
    VelocityChange = 2,
    Acceleration = 5,
}
