namespace KilnEngine;

/// <summary>How a physical camera fits its sensor gate to the screen.</summary>
public enum GateFitMode
{
}
