namespace KilnEngine;

/// <summary>The positions of a frame, in the order they run. <see cref="PhysicsStep"/> runs once per fixed step.</summary>
public enum FrameStep
{
    Input = 0,
    PhysicsStep = 1,
    Frame = 2,
    Tasks = 3,
    Animation = 4,
    LateFrame = 5,
    Particles = 6,
    Layout = 7,
    Draw = 8,
    Destruction = 9,
}
