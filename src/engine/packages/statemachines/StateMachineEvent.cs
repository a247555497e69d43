using System;

namespace KilnEngine;

/// <summary>
/// A named event that fires transitions of a state machine. Transitions match events by name, so two
/// event objects of the same name are the same event to a machine. The package keeps one table of all
/// known events (<see cref="StateMachineEventTable"/>), in which the system events live.
/// </summary>
public partial class StateMachineEvent
{
    string? name;

    /// <summary>An event with the name; the event table is set up on the way, but the event is not entered.</summary>
    public StateMachineEvent(string? name)
    {
        StateMachineEventTable.EnsureSetUp();
        this.name = name;
    }

    /// <summary>A copy of the name, flags and path of <paramref name="source"/>.</summary>
    public StateMachineEvent(StateMachineEvent? source)
    {
        if (source is null)
            return;
        name = source.name;
        IsSystemEvent = source.IsSystemEvent;
        IsGlobal = source.IsGlobal;
        Path = source.Path;
        category = source.category;
    }

    // Used by the table for the system events; touches nothing static.
    StateMachineEvent(string name, EventCategory category)
    {
        this.name = name;
        this.category = category;
        IsSystemEvent = true;
    }

    /// <summary>The event's name. Renaming leaves the event table as it is; its check puts it right.</summary>
    public string? Name
    {
        get => name;
        set => name = value;
    }

    /// <summary>Set on the system events that the package sends for engine notices and finished states.</summary>
    public bool IsSystemEvent { get; set; }

    /// <summary>A global event can fire the global transitions of any machine that knows it.</summary>
    public bool IsGlobal { get; set; }

    /// <summary>A free text that groups events in lists (for instance "Mouse/").</summary>
    public string? Path { get; set; }

    /// <summary>True for none or for an event without a name.</summary>
    public static bool IsNullOrEmpty(StateMachineEvent? e) => e is null || string.IsNullOrEmpty(e.name);

    internal bool NameIs(string? other) => string.Equals(name, other, StringComparison.Ordinal);

    public override string ToString() => name ?? "";
}
