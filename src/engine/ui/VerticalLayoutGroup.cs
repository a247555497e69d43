namespace KilnEngine;

/// <summary>Lays its child UI elements out one below the other.</summary>
public class VerticalLayoutGroup : ScriptComponent
{
}
