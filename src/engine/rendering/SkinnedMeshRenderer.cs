namespace KilnEngine;

/// <summary>Draws a mesh deformed by a skeleton of bones and by blend shapes.</summary>
public class SkinnedMeshRenderer : Renderer
{
}
