using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// A machine's log: its errors always, and with the debug flow on each switch and event. It keeps the
/// last <see cref="Capacity"/> entries.
/// </summary>
public class StateMachineLog
{
    public const int Capacity = 100;

    public readonly record struct Entry(StateMachineLogKind Kind, string? State, string Text, double Time);

    readonly Queue<Entry> entries = new();

    public IReadOnlyCollection<Entry> Entries => entries;

    public int Count => entries.Count;

    public void Add(StateMachineLogKind kind, StateMachineState? state, string text)
    {
        if (entries.Count == Capacity)
            entries.Dequeue();
        entries.Enqueue(new Entry(kind, state?.Name, text, StateMachineClock.Time));
    }

    public void Clear() => entries.Clear();
}
