namespace KilnEngine;

/// <summary>
/// One step that a state runs while it is active. An action is entered with its state, stepped each frame,
/// late frame and physics step until it finishes, and left with the state. Its public fields of plain
/// kinds (numbers, booleans, texts, enumerations) are its stored form.
/// </summary>
public class StateMachineAction
{
    /// <summary>A label of the action within its state.</summary>
    public string? Name;

    /// <summary>A disabled action is never entered.</summary>
    public bool Enabled = true;

    public StateMachineState? State { get; internal set; }

    public StateMachine? Machine => State?.Machine;

    /// <summary>Set once the action has done its work in this visit of its state.</summary>
    public bool Finished { get; internal set; }

    /// <summary>Entered in this visit of its state and not yet left.</summary>
    public bool Entered { get; internal set; }

    public virtual void OnEnter() { }
    public virtual void OnFrame() { }
    public virtual void OnLateFrame() { }
    public virtual void OnPhysicsStep() { }
    public virtual void OnExit() { }

    /// <summary>An event arrived at the state; true when the action handled it.</summary>
    public virtual bool OnEvent(StateMachineEvent e) => false;

    /// <summary>An engine notice reached the state, named by its system event, with the notice's argument.</summary>
    public virtual void OnNotice(StateMachineEvent? notice, object? argument) { }

    /// <summary>Ends the action's work in this visit; its state finishes once all its actions have.</summary>
    public void Finish() => Finished = true;

    /// <summary>The machine's clock step, in game seconds.</summary>
    protected static float DeltaTime => StateMachineClock.DeltaTime;

    /// <summary>Sends the event of that name to the action's machine; nothing for none or the empty name.</summary>
    protected void Send(string? eventName)
    {
        if (!string.IsNullOrEmpty(eventName))
            Machine?.SendEvent(eventName);
    }

    /// <summary>The machine's variable of that name and kind, found among its own and then the global ones.</summary>
    protected T VariableNamed<T>(string? name) where T : StateMachineVariable =>
        Machine?.FindVariable<T>(name)
        ?? throw new System.InvalidOperationException($"The action '{Name ?? GetType().Name}' of state '{State?.Name}' names the variable '{name}', which its machine does not have as a {typeof(T).Name}.");

    public override string ToString() => Name ?? GetType().Name;
}
