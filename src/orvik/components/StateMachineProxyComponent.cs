using System;

namespace KilnEngine.Orvik;

/// <summary>
/// Stands for the state-machine component on its own scene object, so that the native side can drive that
/// machine without knowing the component: every instance operation finds the component (again, once the one
/// it held has been destroyed) and passes the call on unchanged. The broadcasts need no proxy.
/// </summary>
public class StateMachineProxyComponent : ScriptComponent
{
    StateMachineComponent? fsm;

    void GetFsm()
    {
        if (fsm is { IsAlive: true })
            return;
        fsm = SceneObject?.GetComponent<StateMachineComponent>();
    }

    StateMachineComponent Component
    {
        get
        {
            GetFsm();
            return fsm ?? throw new InvalidOperationException(SceneObject is null
                ? "The state-machine proxy is on no scene object, so it has no state machine to stand for."
                : $"The scene object '{SceneObject.Name}' has no state-machine component for its proxy to stand for.");
        }
    }

    /// <summary>Switches the state-machine component on or off.</summary>
    public void SetEnabled(bool enabled) => Component.Enabled = enabled;

    public StateMachineVariables? FsmVariables => Component.Variables;
    public StateMachineEvent[]? FsmEvents => Component.Events;
    public StateMachineState[]? GeFsmStates => Component.States;
    public StateMachine Fsm => Component.Machine;
    public StateMachineTransition[]? FsmGlobalTransitions => Component.GlobalTransitions;

    public void ChangeState(string? eventName) => Component.ChangeState(eventName!);

    public void ChangeState(StateMachineEvent? fsmEvent) => Component.ChangeState(fsmEvent);

    public void SendEvent(string? eventName) => Component.SendEvent(eventName!);

    public void SendRemoteFsmEvent(string? eventName) => Component.SendRemoteEvent(eventName!);

    public void SendRemoteFsmEventWithData(string? eventName, string? eventData) => Component.SendRemoteEvent(eventName!, eventData);

    public void SetState(string? stateName) => Component.SetState(stateName!);

    public static void BroadcastEvent(StateMachineEvent? fsmEvent) => StateMachineComponent.BroadcastEvent(fsmEvent);

    public static void BroadcastEvent(string? fsmEventName) => StateMachineComponent.BroadcastEvent(fsmEventName!);
}
