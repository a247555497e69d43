namespace KilnEngine;

/// <summary>A typeface with the glyph texture that texts are drawn from.</summary>
public class Font : EngineObject
{
}
