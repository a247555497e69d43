namespace KilnEngine;

/// <summary>A UI control that can be selected and navigated to: the common base of the controls.</summary>
public class Selectable : ScriptComponent
{
}
