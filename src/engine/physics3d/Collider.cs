namespace KilnEngine;

/// <summary>A shape that takes part in 3D collisions: the common base of the 3D colliders.</summary>
public class Collider : Component
{
}
