namespace KilnEngine;

/// <summary>Which physics worlds of its own a scene gets: a 3D one is made; 2D scenes all share the one 2D world.</summary>
public enum LocalPhysicsMode
{
    None = 0,
    Physics2D = 1,
    Physics3D = 2,
}
