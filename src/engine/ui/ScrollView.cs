namespace KilnEngine;

/// <summary>A UI area that scrolls its content by dragging and by scroll bars.</summary>
public class ScrollView : ScriptComponent
{
}
