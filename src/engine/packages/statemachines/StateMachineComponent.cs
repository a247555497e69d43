namespace KilnEngine;

/// <summary>
/// The component that runs a state machine on a scene object. Its machine is made from the stored graph in
/// <see cref="Graph"/> (which object templates carry) on first use, initialised when the component is created,
/// and stepped by the package's frame step while the component is enabled. The physics notices of its scene
/// object, and the mouse notices of its colliders, reach the machine, which turns those it handles into its
/// system events.
/// </summary>
public class StateMachineComponent : ScriptComponent, ICollisionNotices, ITriggerNotices, ICharacterHitNotices, ICollision2DHandler, ITrigger2DHandler, IMouseNotices
{
    internal static Kept State => AreaState<StateMachinesState>.Current.StateMachineComponent;

    /// <summary>The machine's stored graph; empty for a machine with no states. It is read when the component is created, so it is set before (as object templates carry it).</summary>
    public string Graph = "";

    StateMachine? machine;

    // Position in the frame step's list while enabled; -1 otherwise.
    internal int stepIndex = -1;

    /// <summary>The machine, made from the stored graph the first time it is asked for. A damaged graph fails here.</summary>
    public StateMachine Machine => machine ??= Build();

    StateMachine Build()
    {
        var made = string.IsNullOrWhiteSpace(Graph) ? new StateMachine() : StateMachineGraph.Read(Graph, $"the stored graph of '{Name}'");
        made.Owner = this;
        return made;
    }

    public StateMachineVariables? Variables => Machine.Variables;
    public StateMachineEvent[]? Events => Machine.Events;
    public StateMachineState[]? States => Machine.States;
    public StateMachineTransition[]? GlobalTransitions => Machine.GlobalTransitions;

    protected override void OnCreate() => Machine.Init(this);

    protected override void OnEnable()
    {
        Machine.OnEnable();
        StateMachineRuntime.Join(this);
    }

    protected override void OnStart()
    {
        Machine.Start();
        StateMachineUiRelay.Attach(this);
    }

    protected override void OnFocus(bool hasFocus) => Machine.OnApplicationFocus();

    protected override void OnPause(bool paused) => Machine.OnApplicationPause();

    protected override void OnQuit() => Machine.OnApplicationQuit();

    protected override void OnDisable()
    {
        StateMachineRuntime.Leave(this);
        if (Machine.Active)
            Machine.SendDisableEvent();
        Machine.OnDisable();
    }

    protected override void OnDestroy()
    {
        StateMachineRuntime.Leave(this);
        machine?.OnOwnerDestroy();
    }

    void ICollisionNotices.OnCollisionEnter(Collision collision) => Machine.OnCollisionBegins(collision);
    void ICollisionNotices.OnCollisionStay(Collision collision) => Machine.OnCollisionContinues(collision);
    void ICollisionNotices.OnCollisionExit(Collision collision) => Machine.OnCollisionEnds(collision);
    void ITriggerNotices.OnTriggerEnter(Collider other) => Machine.OnTriggerEntered(other);
    void ITriggerNotices.OnTriggerStay(Collider other) => Machine.OnTriggerOccupied(other);
    void ITriggerNotices.OnTriggerExit(Collider other) => Machine.OnTriggerLeft(other);
    void ICharacterHitNotices.OnCharacterHit(CharacterHit hit) => Machine.OnControllerHit(hit);
    void ICollision2DHandler.OnCollisionEnter2D(Collision2D collision) => Machine.OnCollision2DBegins(collision);
    void ICollision2DHandler.OnCollisionStay2D(Collision2D collision) => Machine.OnCollision2DContinues(collision);
    void ICollision2DHandler.OnCollisionExit2D(Collision2D collision) => Machine.OnCollision2DEnds(collision);
    void ITrigger2DHandler.OnTriggerEnter2D(Collider2D other) => Machine.OnTrigger2DEntered(other);
    void ITrigger2DHandler.OnTriggerStay2D(Collider2D other) => Machine.OnTrigger2DOccupied(other);
    void ITrigger2DHandler.OnTriggerExit2D(Collider2D other) => Machine.OnTrigger2DLeft(other);
    void IMouseNotices.OnMouseEnter() => Machine.OnMouseNotice(StateMachineEvent.MouseEnter);
    void IMouseNotices.OnMouseOver() => Machine.OnMouseNotice(StateMachineEvent.MouseOver);
    void IMouseNotices.OnMouseExit() => Machine.OnMouseNotice(StateMachineEvent.MouseExit);
    void IMouseNotices.OnMouseDown() => Machine.OnMouseNotice(StateMachineEvent.MouseDown);
    void IMouseNotices.OnMouseDrag() => Machine.OnMouseNotice(StateMachineEvent.MouseDrag);
    void IMouseNotices.OnMouseUp() => Machine.OnMouseNotice(StateMachineEvent.MouseUp);
    void IMouseNotices.OnMouseUpAsButton() => Machine.OnMouseNotice(StateMachineEvent.MouseUpOverPressed);

    /// <summary>Changes state by the event of that name.</summary>
    public void ChangeState(string eventName) => Machine.SendEvent(eventName);

    public void ChangeState(StateMachineEvent? e) => Machine.SendEvent(e);

    public void SendEvent(string eventName) => Machine.SendEvent(eventName);

    /// <summary>
    /// A remote event is handled here as any other event and also handed to <see cref="RemoteEventSent"/>, through
    /// which the program carries it to the other ends. Its data text travels in the event data.
    /// </summary>
    public void SendRemoteEvent(string eventName) => SendRemoteEvent(eventName, null);

    public void SendRemoteEvent(string eventName, string? data)
    {
        var e = StateMachineEventTable.Get(eventName ?? throw new System.ArgumentNullException(nameof(eventName)));
        Machine.ProcessEvent(e, new StateMachineEventData { StringData = data, SentByMachine = Machine, SentBySceneObject = SceneObject });
        State.RemoteEventSent?.Invoke(this, eventName, data);
    }

    /// <summary>What StateMachineComponent keeps in one engine run, part of <see cref="StateMachinesState"/>.</summary>
    internal sealed class Kept
    {
        public System.Action<StateMachineComponent, string, string?>? RemoteEventSent;
    }

    /// <summary>Raised for each remote event, with its name and data text.</summary>
    public static event System.Action<StateMachineComponent, string, string?>? RemoteEventSent
    {
        add => State.RemoteEventSent += value;
        remove => State.RemoteEventSent -= value;
    }

    public void SetState(string stateName) => Machine.SetState(stateName);

    public static void BroadcastEvent(StateMachineEvent? e) => StateMachine.BroadcastToAll(e);

    public static void BroadcastEvent(string eventName) => StateMachine.BroadcastToAll(eventName);
}
