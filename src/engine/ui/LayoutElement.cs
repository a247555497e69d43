namespace KilnEngine;

/// <summary>Gives a UI element the minimum, preferred and flexible sizes that layout groups use.</summary>
public class LayoutElement : ScriptComponent
{
}
