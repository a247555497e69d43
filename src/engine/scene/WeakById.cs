using System;
using System.Collections.Concurrent;
using System.Threading;

namespace KilnEngine;

/// <summary>
/// Engine objects by their instance id, held weakly, for finding a live one by its id from any thread: the table keeps
/// nothing alive. An object destroyed leaves it at once (its kind takes it out); one simply dropped leaves at the next
/// sweep, run once as many objects were added as the table held after the last, so that a long run's table holds
/// about the objects alive, not every one it ever made.
/// </summary>
internal sealed class WeakById<T> : ConcurrentDictionary<int, WeakReference<T>> where T : EngineObject
{
    const int FirstSweep = 1024;
    int addedSinceSweep, sweepAfter = FirstSweep;

    public void Add(int id, T value)
    {
        this[id] = new WeakReference<T>(value);
        if (Interlocked.Increment(ref addedSinceSweep) >= Volatile.Read(ref sweepAfter))
            Sweep();
    }

    /// <summary>The live object of the id; none for an id never added, or one whose object was destroyed or collected.</summary>
    public T? Live(int id) => TryGetValue(id, out var weak) && weak.TryGetTarget(out T? value) && value.IsAlive ? value : null;

    public void Remove(int id) => TryRemove(id, out _);

    void Sweep()
    {
        Volatile.Write(ref addedSinceSweep, 0);
        foreach (var (id, weak) in this)
        {
            if (!weak.TryGetTarget(out T? value) || !value.IsAlive)
                TryRemove(new System.Collections.Generic.KeyValuePair<int, WeakReference<T>>(id, weak));
        }
        Volatile.Write(ref sweepAfter, Math.Max(FirstSweep, Count));
    }
}
