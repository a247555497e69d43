namespace KilnEngine;

/// <summary>Keeps at most one of its toggles on.</summary>
public class ToggleGroup : ScriptComponent
{
}
