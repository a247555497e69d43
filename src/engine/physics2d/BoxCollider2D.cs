namespace KilnEngine;

/// <summary>A rectangular 2D collider.</summary>
public class BoxCollider2D : Collider2D
{
}
