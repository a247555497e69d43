namespace KilnEngine;

/// <summary>A 3D collider shaped by a mesh.</summary>
public class MeshCollider : Collider
{
}
