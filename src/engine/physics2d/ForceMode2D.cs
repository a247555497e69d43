namespace KilnEngine;

/// <summary>How a force changes a 2D body's motion.</summary>
public enum ForceMode2D
{
    // Newtons, spread over the step: the change of velocity depends on the mass and the step length.
    Force = 0,
    // Newton-seconds, at once: the change of velocity depends on the mass only.
    Impulse = 1,
}
