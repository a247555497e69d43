namespace KilnEngine;

/// <summary>
/// A line to draw in the world for a while: its ends, colour, the game time it goes at, whether nearer things hide
/// it, and the one camera that does not draw it (none: every camera draws it).
/// </summary>
public readonly record struct DebugLine(Vector3 Start, Vector3 End, Color Color, double Until, bool DepthTest, EngineObject? HiddenFrom = null);
