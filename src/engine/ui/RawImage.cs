namespace KilnEngine;

/// <summary>A UI element that shows a texture as it is.</summary>
public class RawImage : ScriptComponent
{
}
