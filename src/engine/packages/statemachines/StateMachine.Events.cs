using System;
using System.Buffers;
using System.Collections.Generic;

namespace KilnEngine;

public partial class StateMachine
{
    readonly List<StateMachineDelayedEvent> delayedEvents = [];

    /// <summary>The delayed events not yet sent.</summary>
    public List<StateMachineDelayedEvent> DelayedEvents => delayedEvents;

    public bool HasEvent(string? eventName) => FindEvent(eventName) is not null;

    /// <summary>The machine's own event of that name, or null.</summary>
    public StateMachineEvent? FindEvent(string? eventName)
    {
        var known = EventList;
        for (int i = 0; i < known.Length; i++)
        {
            if (known[i] is { } e && e.NameIs(eventName))
                return e;
        }
        return null;
    }

    // The machine's event of that name, else the event table's; a name that neither knows enters the table once.
    StateMachineEvent EventNamed(string eventName) => FindEvent(eventName) ?? StateMachineEventTable.Get(eventName);

    /// <summary>
    /// Handles an event: a global transition on it fires, else the active state hears it and its transition
    /// fires. A machine that is not active ignores events. The event data, when given, becomes the current one.
    /// </summary>
    public void ProcessEvent(StateMachineEvent? e, StateMachineEventData? data = null)
    {
        if (e is null || !Active || IsHeldAtBreak || activeState is not { } state)
            return;
        if (data is not null)
            EventData = data;
        if (DebugFlow)
            Log.Add(StateMachineLogKind.Event, state, e.Name ?? "");
        var outer = ExecutingMachine;
        ExecutingMachine = this;
        try
        {
            var global = GlobalTransitionList;
            for (int i = 0; i < global.Length; i++)
            {
                if (global[i] is { Event: { } on } transition && on.NameIs(e.Name))
                {
                    Transition(transition);
                    return;
                }
            }
            stepDepth++;
            try
            {
                state.OnEvent(e);
            }
            finally
            {
                stepDepth--;
            }
        }
        finally
        {
            ExecutingMachine = outer;
        }
        CarryOutPendingSwitch();
    }

    internal void SendFinished() => ProcessEvent(StateMachineEvent.Finished ?? StateMachineEventTable.Get(FinishedEventName));

    public void SendEvent(string eventName) => SendEvent(EventNamed(eventName ?? throw new ArgumentNullException(nameof(eventName))));

    public void SendEvent(StateMachineEvent? e) => SendEvent(EventTarget, e, null);

    public void SendEvent(StateMachineEventTarget? target, string eventName) => SendEvent(target, EventNamed(eventName), null);

    public void SendEvent(StateMachineEventTarget? target, StateMachineEvent? e) => SendEvent(target, e, null);

    /// <summary>Sends the event as coming from <paramref name="from"/>: the current event data names it as the sender.</summary>
    public void SendEvent(SceneObject? from, StateMachineEventTarget? target, StateMachineEvent? e)
    {
        var data = new StateMachineEventData(EventData) { SentByMachine = this, SentByState = activeState, SentBySceneObject = from };
        SendEvent(target, e, data);
    }

    public void SendEvent(SceneObject? from, StateMachineEvent? e) => SendEvent(from, EventTarget, e);

    /// <summary>Delivers the event to the machines the target names; no target is the machine itself.</summary>
    public void SendEvent(StateMachineEventTarget? target, StateMachineEvent? e, StateMachineEventData? data)
    {
        if (e is null)
            return;
        if (target is null || target.Target == StateMachineEventTargetKind.Self)
        {
            ProcessEvent(e, data);
            return;
        }
        switch (target.Target)
        {
            case StateMachineEventTargetKind.SceneObject:
                ToSceneObject(target.SceneObject ?? OwnerSceneObject, null, e, data, target.SendToChildren, target.ExcludeSelf);
                break;
            case StateMachineEventTargetKind.MachineOnSceneObject:
                ToSceneObject(target.SceneObject ?? OwnerSceneObject, target.MachineName, e, data, false, target.ExcludeSelf);
                break;
            case StateMachineEventTargetKind.MachineComponent:
                target.MachineComponent?.Machine?.ProcessEvent(e, data);
                break;
            case StateMachineEventTargetKind.Broadcast:
                Broadcast(e, data, target.ExcludeSelf ? this : null);
                break;
            case StateMachineEventTargetKind.HostMachine:
                HostMachine?.ProcessEvent(e, data);
                break;
            case StateMachineEventTargetKind.SubMachines:
                for (int i = 0; i < subMachines.Count; i++)
                    subMachines[i].ProcessEvent(e, data);
                break;
        }
    }

    /// <summary>Schedules the event for the machine itself after <paramref name="delay"/> seconds.</summary>
    public StateMachineDelayedEvent DelayedEvent(StateMachineEvent e, float delay) => DelayedEvent(null, e, delay);

    public StateMachineDelayedEvent DelayedEvent(StateMachineEventTarget? target, StateMachineEvent e, float delay)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (float.IsNaN(delay))
            throw new ArgumentOutOfRangeException(nameof(delay), "A delay must be a number of seconds.");
        var delayed = new StateMachineDelayedEvent(this, target, e, delay, EventData);
        delayedEvents.Add(delayed);
        return delayed;
    }

    /// <summary>Steps the pending delayed events by the clock's frame delta; those that come due are sent, in the order they were scheduled.</summary>
    public void StepDelayedEvents()
    {
        float delta = StateMachineClock.DeltaTime;
        int count = delayedEvents.Count;
        if (count == 0)
            return;
        // A sent event may schedule or cancel others, or switch state and so clear the list and refill it: only
        // those present at the start are stepped now, the others wait for the next step.
        StateMachineDelayedEvent[] due = ArrayPool<StateMachineDelayedEvent>.Shared.Rent(count);
        delayedEvents.CopyTo(0, due, 0, count);
        try
        {
            for (int i = 0; i < count; i++)
                due[i].Step(delta);
        }
        finally
        {
            Array.Clear(due, 0, count);
            ArrayPool<StateMachineDelayedEvent>.Shared.Return(due);
        }
        delayedEvents.RemoveAll(static d => d.Finished);
    }

    /// <summary>Cancels every pending delayed event.</summary>
    public void ClearDelayedEvents()
    {
        foreach (var delayed in delayedEvents)
            delayed.Cancel();
        delayedEvents.Clear();
    }

    public void CancelDelayedEvents() => ClearDelayedEvents();

    public void BroadcastEvent(string eventName, bool excludeSelf) => BroadcastEvent(EventNamed(eventName), excludeSelf);

    public void BroadcastEvent(StateMachineEvent? e, bool excludeSelf) => Broadcast(e, null, excludeSelf ? this : null);

    public void BroadcastEventToSceneObject(SceneObject? sceneObject, string eventName, bool sendToChildren, bool excludeSelf) =>
        ToSceneObject(sceneObject, null, EventNamed(eventName), null, sendToChildren, excludeSelf);

    public void BroadcastEventToSceneObject(SceneObject? sceneObject, StateMachineEvent? e, StateMachineEventData? data, bool sendToChildren, bool excludeSelf) =>
        ToSceneObject(sceneObject, null, e, data, sendToChildren, excludeSelf);

    /// <summary>Sends the event to the machine named <paramref name="machineName"/> on the scene object.</summary>
    public void SendEventToMachine(SceneObject? sceneObject, string? machineName, string eventName) =>
        ToSceneObject(sceneObject, machineName, EventNamed(eventName), null, false, false);

    public void SendEventToMachine(SceneObject? sceneObject, string? machineName, StateMachineEvent? e) =>
        ToSceneObject(sceneObject, machineName, e, null, false, false);

    /// <summary>Sends the event to every machine of the package; <paramref name="except"/> is left out.</summary>
    internal static void Broadcast(StateMachineEvent? e, StateMachineEventData? data, StateMachine? except)
    {
        if (e is null)
            return;
        // Indexed: handling an event may initialise further machines, which join the list.
        for (int i = 0; i < State.all.Count; i++)
        {
            var machine = State.all[i];
            if (!ReferenceEquals(machine, except))
                machine.ProcessEvent(e, data);
        }
    }

    void ToSceneObject(SceneObject? sceneObject, string? machineName, StateMachineEvent? e, StateMachineEventData? data, bool children, bool excludeSelf)
    {
        if (e is null || sceneObject is null)
            return;
        for (int i = 0; i < State.all.Count; i++)
        {
            var machine = State.all[i];
            if (excludeSelf && ReferenceEquals(machine, this))
                continue;
            if (machineName is not null && machine.name != machineName)
                continue;
            if (machine.OwnerSceneObject is { } owner && StateMachineScene.IsWithin(owner, sceneObject, children))
                machine.ProcessEvent(e, data);
        }
    }
}
