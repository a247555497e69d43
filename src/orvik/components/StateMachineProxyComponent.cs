namespace KilnEngine.Orvik;

/// <summary>Forwards the events of a state machine on its scene object to the native engine.</summary>
public class StateMachineProxyComponent : ScriptComponent
{
}
