namespace KilnEngine;

/// <summary>A 2D collider shaped by one or more polygon paths.</summary>
public class PolygonCollider2D : Collider2D
{
}
