using System;
using System.Collections.Generic;
using System.Threading;

namespace KilnEngine;

/// <summary>
/// Every live engine object by its instance id. Scene objects and the components on them are held strongly:
/// their scene holds them anyway, and they leave when destroyed. Every other object (assets above all) is held
/// weakly, so that the registry keeps nothing alive: a destroyed one leaves at once, one simply dropped at the
/// next sweep, run whenever that table has doubled. A component on no scene object is in neither.
/// </summary>
static class ObjectRegistry
{
    static readonly Dictionary<int, EngineObject> inScenes = [];
    static readonly Dictionary<int, WeakReference<EngineObject>> loose = [];
    static readonly Lock gate = new();
    static int sweepAt = 1024;

    /// <summary>Called by every new engine object; scene objects and components join later, when they are placed.</summary>
    internal static void AddLoose(EngineObject value)
    {
        if (value is SceneObject or Component)
            return;
        lock (gate)
        {
            loose[value.InstanceId] = new WeakReference<EngineObject>(value);
            if (loose.Count >= sweepAt)
                Sweep();
        }
    }

    internal static void AddPlaced(EngineObject value)
    {
        lock (gate)
            inScenes[value.InstanceId] = value;
    }

    internal static void Remove(EngineObject value)
    {
        lock (gate)
        {
            if (!inScenes.Remove(value.InstanceId))
                loose.Remove(value.InstanceId);
        }
    }

    internal static EngineObject? Get(int instanceId)
    {
        lock (gate)
        {
            if (inScenes.TryGetValue(instanceId, out EngineObject? placed))
                return placed.IsAlive ? placed : null;
            return loose.TryGetValue(instanceId, out var entry) && entry.TryGetTarget(out EngineObject? value) && value.IsAlive ? value : null;
        }
    }

    /// <summary>Appends the live objects of the kind to <paramref name="results"/>, in no particular order.</summary>
    internal static void Collect<T>(List<T> results) where T : class
    {
        lock (gate)
        {
            foreach (EngineObject value in inScenes.Values)
            {
                if (value.IsAlive && value is T typed)
                    results.Add(typed);
            }
            foreach (var entry in loose.Values)
            {
                if (entry.TryGetTarget(out EngineObject? value) && value.IsAlive && value is T typed)
                    results.Add(typed);
            }
        }
    }

    static void Sweep()
    {
        var dead = new List<int>();
        foreach (var (id, entry) in loose)
        {
            if (!entry.TryGetTarget(out _))
                dead.Add(id);
        }
        foreach (int id in dead)
            loose.Remove(id);
        sweepAt = Math.Max(1024, loose.Count * 2);
    }
}
