namespace KilnEngine;

/// <summary>Whether a scene gets physics scenes of its own. Every scene shares the one world of each kind here.</summary>
public enum LocalPhysicsMode
{
    None = 0,
    Physics2D = 1,
    Physics3D = 2,
}
