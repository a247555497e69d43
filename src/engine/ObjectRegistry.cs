using System;
using System.Collections.Generic;
using System.Threading;

namespace KilnEngine;

/// <summary>
/// Every engine object by its instance id, held weakly: the registry keeps nothing alive. A destroyed object
/// leaves at once; one that was simply dropped leaves at the next sweep, run whenever the table has doubled.
/// </summary>
static class ObjectRegistry
{
    static readonly Dictionary<int, WeakReference<EngineObject>> byId = [];
    static readonly Lock gate = new();
    static int sweepAt = 1024;

    internal static void Add(EngineObject value)
    {
        lock (gate)
        {
            byId[value.InstanceId] = new WeakReference<EngineObject>(value);
            if (byId.Count >= sweepAt)
                Sweep();
        }
    }

    internal static void Remove(EngineObject value)
    {
        lock (gate)
            byId.Remove(value.InstanceId);
    }

    internal static EngineObject? Get(int instanceId)
    {
        lock (gate)
            return byId.TryGetValue(instanceId, out var entry) && entry.TryGetTarget(out EngineObject? value) && value.IsAlive ? value : null;
    }

    /// <summary>Appends the live objects of the kind to <paramref name="results"/>, in no particular order.</summary>
    internal static void Collect<T>(List<T> results) where T : class
    {
        lock (gate)
        {
            foreach (var entry in byId.Values)
            {
                if (entry.TryGetTarget(out EngineObject? value) && value.IsAlive && value is T typed)
                    results.Add(typed);
            }
        }
    }

    static void Sweep()
    {
        var dead = new List<int>();
        foreach (var (id, entry) in byId)
        {
            if (!entry.TryGetTarget(out _))
                dead.Add(id);
        }
        foreach (int id in dead)
            byId.Remove(id);
        sweepAt = Math.Max(1024, byId.Count * 2);
    }
}
