namespace KilnEngine;

/// <summary>Lays its child UI elements out in a grid of cells.</summary>
public class GridLayoutGroup : ScriptComponent
{
}
