namespace KilnEngine;

/// <summary>
/// A behaviour whose lifecycle steps are written in code. <see cref="OnCreate"/> runs once the component is
/// on an active object (inside the add call when it already is), then <see cref="OnEnable"/> if it is enabled;
/// <see cref="OnStart"/> runs once, before its first <see cref="OnPhysicsStep"/> or <see cref="OnFrame"/>.
/// A step that throws is logged and the loop goes on with the next component.
/// </summary>
[AbstractKind]
public partial class ScriptComponent : Behaviour
{
    // Position in the live list of the frame loop while enabled and active; -1 otherwise.
    internal int liveIndex = -1;
    internal bool started;
    internal bool startQueued;

    protected virtual void OnCreate() { }
    protected virtual void OnEnable() { }
    protected virtual void OnStart() { }
    protected virtual void OnFrame() { }
    protected virtual void OnLateFrame() { }
    protected virtual void OnPhysicsStep() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>The program gained or lost focus. Also heard once in the first frame, after the starts, with the focus at boot.</summary>
    protected virtual void OnFocus(bool hasFocus) { }

    /// <summary>The program was paused (minimised, or unfocused without running in the background) or resumed.</summary>
    protected virtual void OnPause(bool paused) { }

    /// <summary>The program is quitting; heard at the end of the frame in which the quit was asked for.</summary>
    protected virtual void OnQuit() { }

    /// <summary>The immediate-mode UI pass of the frame, over everything the cameras drew: <see cref="ImmediateGui"/>'s controls work here.</summary>
    protected virtual void OnImmediateGui() { }

    // The frame loop calls the steps through these, so that kinds in any assembly override them as plain
    // protected members, whether or not that assembly sees the engine's internals.
    internal void CallStart() => OnStart();
    internal void CallFrame() => OnFrame();
    internal void CallLateFrame() => OnLateFrame();
    internal void CallPhysicsStep() => OnPhysicsStep();
    internal void CallFocus(bool hasFocus) => OnFocus(hasFocus);
    internal void CallPause(bool paused) => OnPause(paused);
    internal void CallQuit() => OnQuit();
    internal void CallImmediateGui() => OnImmediateGui();

    /// <summary>Switching off stops the component's tasks, also before it has heard its first enable notice.</summary>
    public override bool Enabled
    {
        get => base.Enabled;
        set
        {
            base.Enabled = value;
            if (!value)
                StopAllTasks();
        }
    }

    internal override void CreateStep() => OnCreate();

    internal override void EnableStep()
    {
        Lifecycle.Join(this);
        OnEnable();
    }

    internal override void DisableStep()
    {
        Lifecycle.Leave(this);
        try
        {
            OnDisable();
        }
        finally
        {
            StopAllTasks();
        }
    }

    internal override void DestroyStep() => OnDestroy();
}
