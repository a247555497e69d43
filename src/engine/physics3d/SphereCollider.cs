namespace KilnEngine;

/// <summary>A sphere-shaped 3D collider.</summary>
public class SphereCollider : Collider
{
}
