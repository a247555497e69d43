namespace KilnEngine;

/// <summary>A line to draw in the world for a while: its ends, colour, the game time it goes at, and whether nearer things hide it.</summary>
public readonly record struct DebugLine(Vector3 Start, Vector3 End, Color Color, double Until, bool DepthTest);
