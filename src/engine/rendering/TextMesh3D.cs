namespace KilnEngine;

/// <summary>A text drawn as a mesh in the 3D world.</summary>
public class TextMesh3D : Component
{
}
