using System;
using System.Collections.Frozen;
using System.Collections.Generic;
using System.Collections.Immutable;

namespace KilnEngine;

/// <summary>
/// The package's table of all known events, keyed by name, and its list of global event names. The system
/// events are made when the table is first used, not when the type is first touched: until then every
/// system event reads null.
/// </summary>
public static class StateMachineEventTable
{
    internal static Kept State => AreaState<StateMachinesState>.Current.StateMachineEventTable;

    /// <summary>Number of system events.</summary>
    public const int SystemEventCount = 55;

    // Names and categories of the system events, in set-up order.
    static readonly ImmutableArray<(string Name, StateMachineEvent.EventCategory Category)> systemRows =
    [
        ("renderer became invisible", StateMachineEvent.EventCategory.Renderer),
        ("renderer became visible", StateMachineEvent.EventCategory.Renderer),
        ("collision begins", StateMachineEvent.EventCategory.Collision),
        ("collision ends", StateMachineEvent.EventCategory.Collision),
        ("collision continues", StateMachineEvent.EventCategory.Collision),
        ("2d collision begins", StateMachineEvent.EventCategory.Collision2D),
        ("2d collision ends", StateMachineEvent.EventCategory.Collision2D),
        ("2d collision continues", StateMachineEvent.EventCategory.Collision2D),
        ("controller hit", StateMachineEvent.EventCategory.Other),
        ("state finished", StateMachineEvent.EventCategory.Finished),
        ("level loaded", StateMachineEvent.EventCategory.Other),
        ("mouse down", StateMachineEvent.EventCategory.Mouse),
        ("mouse drag", StateMachineEvent.EventCategory.Mouse),
        ("mouse enter", StateMachineEvent.EventCategory.Mouse),
        ("mouse exit", StateMachineEvent.EventCategory.Mouse),
        ("mouse over", StateMachineEvent.EventCategory.Mouse),
        ("mouse up", StateMachineEvent.EventCategory.Mouse),
        ("mouse up over pressed", StateMachineEvent.EventCategory.Mouse),
        ("trigger entered", StateMachineEvent.EventCategory.Trigger),
        ("trigger left", StateMachineEvent.EventCategory.Trigger),
        ("trigger occupied", StateMachineEvent.EventCategory.Trigger),
        ("2d trigger entered", StateMachineEvent.EventCategory.Trigger2D),
        ("2d trigger left", StateMachineEvent.EventCategory.Trigger2D),
        ("2d trigger occupied", StateMachineEvent.EventCategory.Trigger2D),
        ("application focus", StateMachineEvent.EventCategory.Application),
        ("application pause", StateMachineEvent.EventCategory.Application),
        ("application quit", StateMachineEvent.EventCategory.Application),
        ("particle collision", StateMachineEvent.EventCategory.Other),
        ("joint break", StateMachineEvent.EventCategory.Other),
        ("2d joint break", StateMachineEvent.EventCategory.Other),
        ("machine disabled", StateMachineEvent.EventCategory.Other),
        ("player connected", StateMachineEvent.EventCategory.LegacyNetworking),
        ("server initialised", StateMachineEvent.EventCategory.LegacyNetworking),
        ("connected to server", StateMachineEvent.EventCategory.LegacyNetworking),
        ("player disconnected", StateMachineEvent.EventCategory.LegacyNetworking),
        ("disconnected from server", StateMachineEvent.EventCategory.LegacyNetworking),
        ("failed to connect", StateMachineEvent.EventCategory.LegacyNetworking),
        ("failed to connect to master server", StateMachineEvent.EventCategory.LegacyNetworking),
        ("master server event", StateMachineEvent.EventCategory.LegacyNetworking),
        ("network instantiate", StateMachineEvent.EventCategory.LegacyNetworking),
        ("ui drag begins", StateMachineEvent.EventCategory.Ui),
        ("ui drag", StateMachineEvent.EventCategory.Ui),
        ("ui drag ends", StateMachineEvent.EventCategory.Ui),
        ("ui click", StateMachineEvent.EventCategory.Ui),
        ("ui drop", StateMachineEvent.EventCategory.Ui),
        ("ui pointer click", StateMachineEvent.EventCategory.Ui),
        ("ui pointer down", StateMachineEvent.EventCategory.Ui),
        ("ui pointer entered", StateMachineEvent.EventCategory.Ui),
        ("ui pointer left", StateMachineEvent.EventCategory.Ui),
        ("ui pointer up", StateMachineEvent.EventCategory.Ui),
        ("ui bool changed", StateMachineEvent.EventCategory.Ui),
        ("ui float changed", StateMachineEvent.EventCategory.Ui),
        ("ui int changed", StateMachineEvent.EventCategory.Ui),
        ("ui vector2 changed", StateMachineEvent.EventCategory.Ui),
        ("ui edit ended", StateMachineEvent.EventCategory.Ui),
    ];

    internal static readonly FrozenDictionary<string, StateMachineEvent.EventCategory> SystemCategories = Categories();

    /// <summary>What StateMachineEventTable keeps in one engine run, part of <see cref="StateMachinesState"/>.</summary>
    internal sealed class Kept
    {
        public Dictionary<string, StateMachineEvent>? table;
        public StateMachineEvent?[] systemEvents = new StateMachineEvent?[SystemEventCount];
        public readonly List<string> GlobalEventNames = [];
    }

    /// <summary>The names of the events marked global, kept with the package's settings.</summary>
    public static List<string> GlobalEventNames => State.GlobalEventNames;

    static FrozenDictionary<string, StateMachineEvent.EventCategory> Categories()
    {
        var categories = new Dictionary<string, StateMachineEvent.EventCategory>(StringComparer.Ordinal);
        foreach (var (name, category) in systemRows)
            categories[name] = category;
        return categories.ToFrozenDictionary(StringComparer.Ordinal);
    }

    internal static StateMachineEvent? SystemEvent(int index) => State.systemEvents[index];

    internal static Dictionary<string, StateMachineEvent> EnsureSetUp()
    {
        if (State.table is { } ready)
            return ready;
        var made = new Dictionary<string, StateMachineEvent>(StringComparer.Ordinal);
        var events = new StateMachineEvent?[SystemEventCount];
        for (int i = 0; i < SystemEventCount; i++)
        {
            var e = StateMachineEvent.MakeSystem(systemRows[i].Name, systemRows[i].Category);
            events[i] = e;
            made[systemRows[i].Name] = e;
        }
        State.systemEvents = events;
        State.table = made;
        return made;
    }

    /// <summary>A new list of every event in the table.</summary>
    public static List<StateMachineEvent> AllEvents() => [.. EnsureSetUp().Values];

    /// <summary>The event of that name, or null.</summary>
    public static StateMachineEvent? Find(string? eventName) =>
        eventName is not null && EnsureSetUp().TryGetValue(eventName, out var found) ? found : null;

    public static bool Contains(string? eventName) => Find(eventName) is not null;

    /// <summary>The event of that name; one is made and entered when the name is missing.</summary>
    public static StateMachineEvent Get(string eventName)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        var events = EnsureSetUp();
        if (events.TryGetValue(eventName, out var found))
            return found;
        var made = new StateMachineEvent(eventName) { IsGlobal = GlobalEventNames.Contains(eventName) };
        events[eventName] = made;
        return made;
    }

    /// <summary>The table's own event of the given event's name; a copy of it is entered when the name is missing.</summary>
    public static StateMachineEvent Get(StateMachineEvent e)
    {
        var eventName = NameOf(e);
        var events = EnsureSetUp();
        if (events.TryGetValue(eventName, out var found))
            return found;
        var copy = new StateMachineEvent(e);
        events[eventName] = copy;
        return copy;
    }

    /// <summary>Enters the event under its name unless the name is taken; returns the table's event of that name.</summary>
    public static StateMachineEvent Add(StateMachineEvent e)
    {
        var eventName = NameOf(e);
        var events = EnsureSetUp();
        if (events.TryGetValue(eventName, out var found))
            return found;
        events[eventName] = e;
        return e;
    }

    /// <summary>Removes the event's name from the table; a name the table lacks changes nothing.</summary>
    public static void Remove(StateMachineEvent e) => EnsureSetUp().Remove(NameOf(e));

    /// <summary>The global flag of the table's event of that name; for a name the table lacks, whether it is among the global names.</summary>
    public static bool IsGlobal(string? eventName) =>
        eventName is not null && (Find(eventName) is { } known ? known.IsGlobal : GlobalEventNames.Contains(eventName));

    /// <summary>Marks the event of that name global, entering it when missing, and remembers the name.</summary>
    public static void SetGlobal(string eventName)
    {
        Get(eventName).IsGlobal = true;
        if (!GlobalEventNames.Contains(eventName))
            GlobalEventNames.Add(eventName);
    }

    /// <summary>
    /// Puts the table right after renames: every event is keyed by its current name, events without a name
    /// leave, and where two events now share a name the one entered under that name stays.
    /// </summary>
    public static void Check()
    {
        var events = EnsureSetUp();
        List<KeyValuePair<string, StateMachineEvent>>? misplaced = null;
        foreach (var pair in events)
        {
            if (!pair.Value.NameIs(pair.Key))
                (misplaced ??= []).Add(pair);
        }
        if (misplaced is null)
            return;
        foreach (var pair in misplaced)
            events.Remove(pair.Key);
        foreach (var pair in misplaced)
        {
            if (pair.Value.Name is { Length: > 0 } current)
                events.TryAdd(current, pair.Value);
        }
    }

    static string NameOf(StateMachineEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        return e.Name ?? throw new ArgumentException("An event without a name cannot be in the event table.", nameof(e));
    }
}
