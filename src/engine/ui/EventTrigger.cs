namespace KilnEngine;

/// <summary>Relays the UI events that reach its scene object to the listeners of its entries.</summary>
public class EventTrigger : ScriptComponent
{
}
