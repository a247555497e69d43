using System;
using System.Collections;
using System.Collections.Generic;

namespace KilnEngine;

public partial class ScriptComponent
{
    // The tasks this component started and that may still run; pruned as they end.
    List<ResumableTask>? tasks;

    /// <summary>
    /// Starts a resumable task owned by this component: its first step runs now, inside this call, and
    /// later steps once a frame after the components' frame steps. The task stops when the component is
    /// disabled, deactivated or destroyed.
    /// </summary>
    public ResumableTask StartTask(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        ThrowIfDestroyed();
        RequireSceneObject();
        // Allowed from OnCreate on: the object is active and the component on, though not yet told so.
        if (SceneObject is not { activeInHierarchy: true, destroying: false } || destroying || !IsEnabledSelf)
            throw new InvalidOperationException(
                $"{this} cannot start a task while it is disabled or its scene object is inactive.");
        tasks ??= [];
        for (int i = tasks.Count - 1; i >= 0; i--)
        {
            if (tasks[i].IsDone)
                tasks.RemoveAt(i);
        }
        var task = new ResumableTask(routine, this);
        tasks.Add(task);
        task.Begin();
        return task;
    }

    /// <summary>Stops one task of this component; a task that has ended or belongs to another is left alone.</summary>
    public void StopTask(ResumableTask? task)
    {
        if (task is not null && task.Owner == this)
            task.Stop();
    }

    public void StopAllTasks()
    {
        if (tasks is null)
            return;
        // Stopping runs no code of the task, so the list cannot change under this loop.
        for (int i = 0; i < tasks.Count; i++)
            tasks[i].Stop();
        tasks.Clear();
    }
}
