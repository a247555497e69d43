using System.Collections;
using KilnEngine;

namespace Orvik;

/// <summary>Runs resumable tasks for code that is not itself a component: they run once a frame for as long as it lives.</summary>
sealed class ExecuteTasks : ScriptComponent
{
    public static ExecuteTasks? Instance { get; private set; }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    public ResumableTask ExecuteTask(IEnumerator task) => StartTask(task);
}
