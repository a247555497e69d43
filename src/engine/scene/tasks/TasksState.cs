using System;

namespace KilnEngine;

/// <summary>
/// All that the resumable tasks keep for one engine run: the running tasks. The tasks area makes it fresh with every
/// start and shutdown of the engine; the tasks of the run it drops stop.
/// </summary>
sealed class TasksState : IDisposable
{
    public readonly TaskScheduler.Kept TaskScheduler = new();

    public void Dispose() => TaskScheduler.Dispose();
}
