namespace KilnEngine;

/// <summary>A box-shaped 3D collider.</summary>
public class BoxCollider : Collider
{
}
