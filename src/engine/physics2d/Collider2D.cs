namespace KilnEngine;

/// <summary>A shape that takes part in 2D collisions: the common base of the 2D colliders.</summary>
public class Collider2D : Behaviour
{
}
