using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;

namespace KilnEngine;

public partial class StateMachine
{
    internal static Kept State => AreaState<StateMachinesState>.Current.StateMachine;

    /// <summary>The stored-form version this package writes.</summary>
    public const int CurrentDataVersion = 2;

    /// <summary>How often one state may be entered in one frame when a machine sets no limit of its own.</summary>
    public const int DefaultMaxLoopCount = 1000;

    /// <summary>What StateMachine keeps in one engine run, part of <see cref="StateMachinesState"/>.</summary>
    internal sealed partial class Kept
    {
        // The last 2D ray-cast hit kept for each machine, and for none. A kept hit does not keep its machine alive.
        public readonly ConditionalWeakTable<StateMachine, StrongBox<RayHit2D>> lastRaycastHits2D = [];
        public readonly List<StateMachine> all = [];
        public readonly List<StateMachine> sorted = [];

        public StateMachineEventData? eventData = new();
        public Action<StateMachine, string, string?>? NoticeSent;
        public Action<StateMachine, string>? ErrorReported;
        public RayHit2D lastRaycastHit2DOfNone;
    }

    /// <summary>Every initialised machine, in the order they were initialised. Broadcasts reach these.</summary>
    public static List<StateMachine> All => State.all;

    /// <summary>The same machines sorted by their full label; the list object stays the same from call to call.</summary>
    public static List<StateMachine> AllSorted()
    {
        State.sorted.Clear();
        State.sorted.AddRange(State.all);
        State.sorted.Sort(static (a, b) => string.CompareOrdinal(FullLabel(a), FullLabel(b)));
        return State.sorted;
    }

    /// <summary>The machine whose step or event is running on this thread; null outside.</summary>
    [ThreadStatic] static StateMachine? executing;

    public static StateMachine? ExecutingMachine
    {
        get => executing;
        private set => executing = value;
    }

    /// <summary>The data of the event being handled; actions read it. None reads as none and carries nothing.</summary>
    public static StateMachineEventData? EventData
    {
        get => State.eventData;
        set => State.eventData = value;
    }

    /// <summary>
    /// Names the executing machine, its state and its scene object as the sender in the current event data; when
    /// the current data is none, a blank record becomes the current one first.
    /// </summary>
    public static void FillEventDataSender()
    {
        var machine = ExecutingMachine;
        var data = State.eventData ??= new StateMachineEventData();
        data.SentByMachine = machine;
        data.SentByState = machine?.activeState;
        data.SentBySceneObject = machine?.OwnerSceneObject;
    }

    /// <summary>Raised by the notice action: the machine, the notice and its text. The program relays it where it likes.</summary>
    public static event Action<StateMachine, string, string?>? NoticeSent
    {
        add => State.NoticeSent += value;
        remove => State.NoticeSent -= value;
    }

    /// <summary>Raised when a machine halts on an error, with the error text.</summary>
    public static event Action<StateMachine, string>? ErrorReported
    {
        add => State.ErrorReported += value;
        remove => State.ErrorReported -= value;
    }

    internal static void SendNotice(StateMachine machine, string notice, string? text) => State.NoticeSent?.Invoke(machine, notice, text);

    /// <summary>Sends the event to every machine of the package, from no machine.</summary>
    public static void BroadcastToAll(StateMachineEvent? e) => Broadcast(e, null, null);

    public static void BroadcastToAll(string eventName) => Broadcast(StateMachineEventTable.Get(eventName), null, null);

    /// <summary>A machine that belongs to nothing, for work that needs one only for a moment.</summary>
    public static StateMachine NewTemporaryMachine() => new() { Name = "Temporary", IsTemporary = true };

    public bool IsTemporary { get; private set; }

    public static void SetLastRaycastHit2D(StateMachine? machine, RayHit2D hit)
    {
        if (machine is null)
            State.lastRaycastHit2DOfNone = hit;
        else
            State.lastRaycastHits2D.GetOrCreateValue(machine).Value = hit;
    }

    public static RayHit2D GetLastRaycastHit2D(StateMachine? machine) =>
        machine is null ? State.lastRaycastHit2DOfNone : State.lastRaycastHits2D.TryGetValue(machine, out var kept) ? kept.Value : default;

    /// <summary>"owner : machine", or the machine's name alone when it has no owner; "None" for none.</summary>
    public static string FullLabel(StateMachine? machine) =>
        machine is null ? "None" : machine.OwnerName.Length == 0 ? machine.name ?? "" : machine.OwnerName + " : " + machine.name;

    /// <summary>The position of the state among the machine's states; -1 for none.</summary>
    public static int GetStateIndex(StateMachine? machine, StateMachineState? state) =>
        machine is null || state is null ? -1 : Array.IndexOf(machine.StateList, state);
}
