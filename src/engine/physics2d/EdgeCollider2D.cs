namespace KilnEngine;

/// <summary>A 2D collider made of an open chain of line segments.</summary>
public class EdgeCollider2D : Collider2D
{
}
