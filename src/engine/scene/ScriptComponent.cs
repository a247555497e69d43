namespace KilnEngine;

/// <summary>
/// A behaviour whose lifecycle steps are written in code. <see cref="OnCreate"/> runs once the component is
/// on an active object (inside the add call when it already is), then <see cref="OnEnable"/> if it is enabled;
/// <see cref="OnStart"/> runs once, before its first <see cref="OnPhysicsStep"/> or <see cref="OnFrame"/>.
/// A step that throws is logged and the loop goes on with the next component.
/// </summary>
public partial class ScriptComponent : Behaviour
{
    // Position in the live list of the frame loop while enabled and active; -1 otherwise.
    internal int liveIndex = -1;
    internal bool started;
    internal bool startQueued;

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>The program gained or lost focus. Also heard once in the first frame, after the starts, with the focus at boot.</summary>
    protected internal virtual void OnFocus(bool hasFocus) { }

    /// <summary>The program was paused (minimised, or unfocused without running in the background) or resumed.</summary>
    protected internal virtual void OnPause(bool paused) { }

    /// <summary>The program is quitting; heard at the end of the frame in which the quit was asked for.</summary>
    protected internal virtual void OnQuit() { }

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
