namespace KilnEngine;

/// <summary>A rectangle of a texture with a pivot, drawn as one picture.</summary>
public class Sprite : EngineObject
{
}
