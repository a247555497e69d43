using System;
using System.Collections.Concurrent;

namespace KilnEngine;

/// <summary>Work handed over from other threads; it runs on the main thread at the next input step, in the order posted.</summary>
public static class MainThread
{
    static readonly ConcurrentQueue<Action> posted = new();

    public static void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        posted.Enqueue(work);
    }

    /// <summary>Runs what was posted before this call; a failing piece is logged and the next runs.</summary>
    internal static void RunPosted()
    {
        int count = posted.Count;
        for (int i = 0; i < count && posted.TryDequeue(out var work); i++)
        {
            try
            {
                work();
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }

    internal static void Reset() => posted.Clear();
}
