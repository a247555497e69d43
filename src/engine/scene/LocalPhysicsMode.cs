namespace KilnEngine;

/// <summary>Which physics worlds of its own a scene gets, made when the scene is first asked for one: 2D, 3D or both.</summary>
public enum LocalPhysicsMode
{
    None = 0,
    Physics2D = 1,
    Physics3D = 2,
}
