namespace KilnEngine.Orvik;

/// <summary>Relays the collision, trigger and animation events of its scene object to the native engine.</summary>
public class ScriptComponentEventHandler : ScriptComponent
{
}
