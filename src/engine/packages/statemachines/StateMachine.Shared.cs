using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;

namespace KilnEngine;

public partial class StateMachine
{
    internal static void ResetShared()
    {
        all.Clear();
        sorted.Clear();
        eventData = new StateMachineEventData();
        lastRaycastHits2D.Clear();
        lastRaycastHit2DOfNone = default;
        LastClickedSceneObject = null;
        BreakpointsEnabled = false;
        HitBreakpoint = false;
        BreakAtMachine = null;
        BreakAtState = null;
        IsErrorBreak = false;
        LastError = null;
        StepToStateChange = false;
        SteppingMachine = null;
    }

    /// <summary>The stored-form version this package writes.</summary>
    public const int CurrentDataVersion = 2;

    /// <summary>How often one state may be entered in one frame when a machine sets no limit of its own.</summary>
    public const int DefaultMaxLoopCount = 1000;

    static readonly List<StateMachine> all = [];
    static readonly List<StateMachine> sorted = [];

    /// <summary>Every initialised machine, in the order they were initialised. Broadcasts reach these.</summary>
    public static List<StateMachine> All => all;

    /// <summary>The same machines sorted by their full label; the list object stays the same from call to call.</summary>
    public static List<StateMachine> AllSorted()
    {
        sorted.Clear();
        sorted.AddRange(all);
        sorted.Sort(static (a, b) => string.CompareOrdinal(FullLabel(a), FullLabel(b)));
        return sorted;
    }

    /// <summary>The machine whose step or event is running on this thread; null outside.</summary>
    [ThreadStatic] static StateMachine? executing;

    public static StateMachine? ExecutingMachine
    {
        get => executing;
        private set => executing = value;
    }

    static StateMachineEventData eventData = new();

    /// <summary>The data of the event being handled; actions read it. Setting none keeps a blank record.</summary>
    public static StateMachineEventData EventData
    {
        get => eventData;
        set => eventData = value ?? new StateMachineEventData();
    }

    /// <summary>Names the executing machine, its state and its scene object as the sender in the current event data.</summary>
    public static void FillEventDataSender()
    {
        var machine = ExecutingMachine;
        eventData.SentByMachine = machine;
        eventData.SentByState = machine?.activeState;
        eventData.SentBySceneObject = machine?.OwnerSceneObject;
    }

    /// <summary>Raised by the notice action: the machine, the notice and its text. The program relays it where it likes.</summary>
    public static event Action<StateMachine, string, string?>? NoticeSent;

    /// <summary>Raised when a machine halts on an error, with the error text.</summary>
    public static event Action<StateMachine, string>? ErrorReported;

    internal static void SendNotice(StateMachine machine, string notice, string? text) => NoticeSent?.Invoke(machine, notice, text);

    /// <summary>Sends the event to every machine of the package, from no machine.</summary>
    public static void BroadcastToAll(StateMachineEvent? e) => Broadcast(e, null, null);

    public static void BroadcastToAll(string eventName) => Broadcast(StateMachineEventTable.Get(eventName), null, null);

    /// <summary>A machine that belongs to nothing, for work that needs one only for a moment.</summary>
    public static StateMachine NewTemporaryMachine() => new() { Name = "Temporary", IsTemporary = true };

    public bool IsTemporary { get; private set; }

    // The last 2D ray-cast hit kept for each machine, and for none. A kept hit does not keep its machine alive.
    static readonly ConditionalWeakTable<StateMachine, StrongBox<RayHit2D>> lastRaycastHits2D = [];
    static RayHit2D lastRaycastHit2DOfNone;

    public static void SetLastRaycastHit2D(StateMachine? machine, RayHit2D hit)
    {
        if (machine is null)
            lastRaycastHit2DOfNone = hit;
        else
            lastRaycastHits2D.GetOrCreateValue(machine).Value = hit;
    }

    public static RayHit2D GetLastRaycastHit2D(StateMachine? machine) =>
        machine is null ? lastRaycastHit2DOfNone : lastRaycastHits2D.TryGetValue(machine, out var kept) ? kept.Value : default;

    /// <summary>"owner : machine", or the machine's name alone when it has no owner; "None" for none.</summary>
    public static string FullLabel(StateMachine? machine) =>
        machine is null ? "None" : machine.OwnerName.Length == 0 ? machine.name ?? "" : machine.OwnerName + " : " + machine.name;

    /// <summary>The position of the state among the machine's states; -1 for none.</summary>
    public static int GetStateIndex(StateMachine? machine, StateMachineState? state) =>
        machine is null || state is null ? -1 : Array.IndexOf(machine.states, state);
}
