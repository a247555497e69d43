namespace KilnEngine;

/// <summary>Vertices, indices and their attributes: the geometry that renderers draw.</summary>
public class Mesh : EngineObject
{
}
