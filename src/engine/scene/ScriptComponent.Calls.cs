using System;
using System.Collections;
using System.Collections.Generic;

namespace KilnEngine;

public partial class ScriptComponent
{
    // Tasks started by the name of their method, with that name, for stopping by name.
    List<(string Method, ResumableTask Task)>? namedTasks;

    /// <summary>Whether the component's start step has run.</summary>
    public bool HasStarted => started;

    /// <summary>Whether the component's creation step has run.</summary>
    public bool HasCreated => created;

    /// <summary>Whether the component takes part in the layout pass of the immediate-mode UI.</summary>
    public bool UsesImmediateLayout { get; set; } = true;

    /// <summary>Calls the component's method of that name, taking no arguments, once after <paramref name="delaySeconds"/> of game time.</summary>
    public void CallLater(string methodName, float delaySeconds)
    {
        RequireCallable(methodName, delaySeconds, "delay");
        DelayedCalls.Add(this, methodName, Math.Max(0f, delaySeconds), 0);
    }

    /// <summary>Calls the method after <paramref name="delaySeconds"/>, then every <paramref name="intervalSeconds"/> until cancelled.</summary>
    public void CallRepeating(string methodName, float delaySeconds, float intervalSeconds)
    {
        RequireCallable(methodName, delaySeconds, "delay");
        if (!(intervalSeconds > 0f) || float.IsInfinity(intervalSeconds))
            throw new ArgumentOutOfRangeException(nameof(intervalSeconds), intervalSeconds, "A repeat interval must be more than 0 seconds.");
        DelayedCalls.Add(this, methodName, Math.Max(0f, delaySeconds), intervalSeconds);
    }

    /// <summary>Cancels every pending call of the component.</summary>
    public void CancelCalls() => DelayedCalls.Cancel(this, null);

    /// <summary>Cancels the pending calls of the method of that name; no name names no call, so nothing is cancelled.</summary>
    public void CancelCalls(string? methodName)
    {
        if (methodName is not null)
            DelayedCalls.Cancel(this, methodName);
    }

    /// <summary>Whether any call of the component is pending.</summary>
    public bool IsCallPending() => DelayedCalls.IsPending(this, null);

    /// <summary>Whether a call of the method of that name is pending; never for no name.</summary>
    public bool IsCallPending(string? methodName) => methodName is not null && DelayedCalls.IsPending(this, methodName);

    /// <summary>Starts the component's method of that name as a task; the method returns an iterator and takes nothing or <paramref name="argument"/>.</summary>
    public ResumableTask StartTask(string methodName, object? argument = null)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        IEnumerator routine = MessageDispatch.Routine(this, methodName, argument)
            ?? throw new ArgumentException($"{GetType().Name} has no method {methodName} that returns an iterator.", nameof(methodName));
        ResumableTask task = StartTask(routine);
        namedTasks ??= [];
        namedTasks.RemoveAll(static entry => entry.Task.IsDone);
        namedTasks.Add((methodName, task));
        return task;
    }

    /// <summary>Stops the tasks that were started by the name <paramref name="methodName"/>.</summary>
    public void StopTask(string? methodName)
    {
        if (methodName is null || namedTasks is null)
            return;
        for (int i = namedTasks.Count - 1; i >= 0; i--)
        {
            if (namedTasks[i].Method == methodName)
            {
                namedTasks[i].Task.Stop();
                namedTasks.RemoveAt(i);
            }
        }
    }

    void RequireCallable(string methodName, float delay, string what)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        ThrowIfDestroyed();
        if (float.IsNaN(delay) || float.IsInfinity(delay))
            throw new ArgumentOutOfRangeException(what, delay, $"A call's {what} must be a finite number of seconds.");
    }
}
