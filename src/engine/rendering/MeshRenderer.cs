namespace KilnEngine;

/// <summary>Draws the mesh of its scene object's mesh filter with its materials.</summary>
public class MeshRenderer : Renderer
{
}
