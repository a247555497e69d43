namespace KilnEngine;

/// <summary>Routes input to the UI elements and keeps track of the selected one.</summary>
public class EventSystem : ScriptComponent
{
}
