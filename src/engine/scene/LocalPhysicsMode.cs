namespace KilnEngine;

/// <summary>Whether a scene gets physics scenes of its own.</summary>
public enum LocalPhysicsMode
{
}
