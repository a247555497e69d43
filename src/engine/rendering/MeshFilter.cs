namespace KilnEngine;

/// <summary>Holds the mesh that a mesh renderer draws.</summary>
public class MeshFilter : Component
{
}
