using System;
using System.Collections;

namespace KilnEngine;

/// <summary>
/// A routine written as a C# iterator that runs a step at a time: the first step at once, inside the start
/// call, then one step a frame after the components' frame steps, once its wait is over. It may yield null
/// (the next frame), a <see cref="WaitSeconds"/>, a <see cref="WaitRealSeconds"/>, a <see cref="WaitUntil"/>,
/// another task (wait for it to end) or an iterator (run it as a nested task and wait for it); anything else
/// counts as null. A failure inside the routine is logged and ends this task only.
/// </summary>
public sealed class ResumableTask : IEnumerator
{
    enum Wait { NextFrame, GameTime, RealTime, Predicate, Task }

    readonly IEnumerator routine;
    Wait wait;
    double resumeAt;
    Func<bool>? predicate;
    ResumableTask? awaited;
    // A nested task this task started for a yielded iterator: it is part of this one and stops with it.
    ResumableTask? nested;

    internal int LastSteppedFrame = -1;

    internal ResumableTask(IEnumerator routine, ScriptComponent? owner)
    {
        this.routine = routine;
        Owner = owner;
    }

    /// <summary>Starts a task owned by no component: it runs until it ends or is stopped.</summary>
    public static ResumableTask Start(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var task = new ResumableTask(routine, null);
        task.Begin();
        return task;
    }

    /// <summary>The component whose disabling or destruction stops the task; null for a free task.</summary>
    public ScriptComponent? Owner { get; }

    /// <summary>True once the routine has ended, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    public bool IsRunning => !IsDone;

    /// <summary>True when the routine ended by a failure.</summary>
    public bool Failed { get; private set; }

    /// <summary>The value of the last step.</summary>
    public object? Current => routine.Current;

    /// <summary>
    /// Runs one step now, by hand, whatever the task is waiting for; the wait of the value it yields then applies
    /// to the steps of the frame loop as usual. False once the task is done.
    /// </summary>
    public bool MoveNext()
    {
        if (IsDone)
            return false;
        Step();
        return !IsDone;
    }

    void IEnumerator.Reset() => throw new NotSupportedException("A resumable task runs once.");

    /// <summary>Stops the task (and a nested task it waits for); it does not run again.</summary>
    public void Stop()
    {
        if (IsDone)
            return;
        IsDone = true;
        nested?.Stop();
        nested = null;
        awaited = null;
        predicate = null;
    }

    internal void Begin()
    {
        TaskScheduler.Add(this);
        Step();
    }

    /// <summary>Whether the frame loop may step the task now.</summary>
    internal bool IsReady()
    {
        switch (wait)
        {
            case Wait.GameTime:
                return Time.GameTimeExact + Time.Tolerance >= resumeAt;
            case Wait.RealTime:
                return Time.RealtimeExact + Time.Tolerance >= resumeAt;
            case Wait.Task:
                return awaited is not { IsDone: false };
            case Wait.Predicate:
                try
                {
                    return predicate is null || predicate();
                }
                catch (Exception failure)
                {
                    Fail(failure);
                    return false;
                }
            default:
                return true;
        }
    }

    internal void Step()
    {
        LastSteppedFrame = Time.FrameCount;
        nested = null;
        bool more;
        try
        {
            more = routine.MoveNext();
        }
        catch (Exception failure)
        {
            Fail(failure);
            return;
        }
        if (IsDone)
            return;
        if (!more)
        {
            Stop();
            return;
        }
        SetWait(routine.Current);
    }

    void SetWait(object? yielded)
    {
        awaited = null;
        predicate = null;
        switch (yielded)
        {
            case WaitSeconds seconds:
                wait = Wait.GameTime;
                resumeAt = Time.GameTimeExact + seconds.Seconds;
                break;
            case WaitRealSeconds seconds:
                wait = Wait.RealTime;
                resumeAt = Time.RealtimeExact + seconds.Seconds;
                break;
            case WaitUntil until:
                wait = Wait.Predicate;
                predicate = until.Predicate;
                break;
            case ResumableTask other when other != this:
                wait = Wait.Task;
                awaited = other;
                break;
            case IEnumerator inner and not ResumableTask:
                wait = Wait.Task;
                var child = new ResumableTask(inner, Owner);
                nested = child;
                awaited = child;
                child.Begin();
                break;
            default:
                wait = Wait.NextFrame;
                break;
        }
    }

    void Fail(Exception failure)
    {
        Failed = true;
        Stop();
        Log.Exception(failure);
    }
}
