using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>Named counters that netcode collects during one network tick, handed out with the performance event.</summary>
public class NetcodeTickData
{
    readonly Dictionary<string, int> counters = new(StringComparer.Ordinal);

    public int TickId;

    /// <summary>Adds to the counter, in wrapping 32-bit arithmetic; a missing one starts at the count.</summary>
    public void Increment(string fieldName, int count = 1)
    {
        ArgumentNullException.ThrowIfNull(fieldName);
        counters[fieldName] = counters.TryGetValue(fieldName, out var value) ? unchecked(value + count) : count;
    }

    /// <summary>The counter's value; 0, and nothing created, when there is none.</summary>
    public int GetData(string fieldName)
    {
        ArgumentNullException.ThrowIfNull(fieldName);
        return counters.TryGetValue(fieldName, out var value) ? value : 0;
    }

    public bool HasData(string fieldName)
    {
        ArgumentNullException.ThrowIfNull(fieldName);
        return counters.ContainsKey(fieldName);
    }

    /// <summary>Removes every counter; the tick id stays.</summary>
    public void Reset() => counters.Clear();
}
