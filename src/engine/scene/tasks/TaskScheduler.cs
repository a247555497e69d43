using System.Collections.Generic;

namespace KilnEngine;

/// <summary>The running tasks, stepped once a frame in the tasks step, in the order they were started.</summary>
static class TaskScheduler
{
    static readonly List<ResumableTask> running = [];

    internal static int Count => running.Count;

    internal static void Add(ResumableTask task) => running.Add(task);

    /// <summary>
    /// The tasks step. A task already stepped this frame (started during it, or inside this very pass) waits
    /// for the next frame; tasks started during the pass are appended and so not reached by it.
    /// </summary>
    internal static void RunFrame()
    {
        int frame = Time.FrameCount;
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            ResumableTask task = running[i];
            if (task.IsDone || task.LastSteppedFrame == frame || !task.IsReady() || task.IsDone)
                continue;
            task.Step();
        }
        running.RemoveAll(static task => task.IsDone);
    }

    internal static void Reset()
    {
        foreach (ResumableTask task in running)
            task.Stop();
        running.Clear();
    }
}
