using System;
using System.Collections.Concurrent;

namespace KilnEngine;

/// <summary>Work handed over from other threads; it runs on the main thread at the next input step, in the order posted.</summary>
public static class MainThread
{
    static Kept State => AreaState<FrameState>.Current.MainThread;

    /// <summary>What waits for the main thread in one engine run, part of <see cref="FrameState"/>: work posted before a stop is dropped with it.</summary>
    internal sealed class Kept
    {
        public readonly ConcurrentQueue<Action> Posted = new();
    }

    public static void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        State.Posted.Enqueue(work);
    }

    /// <summary>Runs what was posted before this call; a failing piece is logged and the next runs.</summary>
    internal static void RunPosted()
    {
        ConcurrentQueue<Action> posted = State.Posted;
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
}
