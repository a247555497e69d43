namespace KilnEngine;

/// <summary>Which parts of a particle colour value are used.</summary>
public enum ParticleGradientMode
{
    Color = 0,
    Gradient = 1,
    TwoColors = 2,
    TwoGradients = 3,
}
