using Zell3D.Client;
using System.Collections;
using KilnEngine;

namespace Orvik;

/// <summary>Runs resumable tasks for code that is not itself a component: they run once a frame for as long as it lives.</summary>
sealed class ExecuteTasks : ScriptComponent
{
    /// <summary>What ExecuteTasks keeps in one engine run, part of <see cref="HostFilesState"/>.</summary>
    internal sealed partial class Kept
    {
        public ExecuteTasks? Instance;
    }

    static Kept State => AreaState<HostFilesState>.Current.ExecuteTasks;
    public static ExecuteTasks? Instance { get => State.Instance; private set => State.Instance = value; }

    protected override void OnCreate() => State.Instance = this;

    protected override void OnDestroy()
    {
        if (State.Instance == this)
            State.Instance = null;
    }

    public ResumableTask ExecuteTask(IEnumerator task) => StartTask(task);
}
