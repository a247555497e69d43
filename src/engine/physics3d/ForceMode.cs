namespace KilnEngine;

/// <summary>How a force changes a body's motion.</summary>
public enum ForceMode
{
    Force = 0,
    Impulse = 1,
    VelocityChange = 2,
}
