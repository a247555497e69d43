namespace KilnEngine;

/// <summary>A UI element that shows a text.</summary>
public class TextLabel : ScriptComponent
{
}
