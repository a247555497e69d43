namespace KilnEngine;

/// <summary>Lays its child UI elements out side by side.</summary>
public class HorizontalLayoutGroup : ScriptComponent
{
}
