namespace KilnEngine;

/// <summary>A UI element that shows a sprite.</summary>
public class Image : ScriptComponent
{
}
