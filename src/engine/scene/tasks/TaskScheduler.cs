using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>The running tasks, stepped once a frame in the tasks step, in the order they were started.</summary>
static class TaskScheduler
{
    static Kept State => AreaState<TasksState>.Current.TaskScheduler;

    /// <summary>The running tasks of one engine run, part of <see cref="TasksState"/>.</summary>
    internal sealed class Kept : IDisposable
    {
        public readonly List<ResumableTask> running = [];

        /// <summary>The tasks of a run that is over stop.</summary>
        public void Dispose()
        {
            foreach (ResumableTask task in running)
                task.Stop();
        }
    }

    internal static int Count => State.running.Count;

    internal static void Add(ResumableTask task) => State.running.Add(task);

    /// <summary>
    /// The tasks step. A task already stepped this frame (started during it, or inside this very pass) waits
    /// for the next frame; tasks started during the pass are appended and so not reached by it.
    /// </summary>
    internal static void RunFrame()
    {
        int frame = Time.FrameCount;
        List<ResumableTask> running = State.running;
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

}
