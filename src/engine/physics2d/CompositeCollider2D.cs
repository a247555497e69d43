namespace KilnEngine;

/// <summary>Merges the shapes of other 2D colliders into one.</summary>
public class CompositeCollider2D : Collider2D
{
}
