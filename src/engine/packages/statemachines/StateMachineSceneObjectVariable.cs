namespace KilnEngine;

/// <summary>A state-machine variable holding a scene object. Its value-change event runs when another object is set.</summary>
public class StateMachineSceneObjectVariable : StateMachineVariable
{
    SceneObject? value;

    public StateMachineSceneObjectVariable() { }

    public StateMachineSceneObjectVariable(string? name) : base(name) { }

    public StateMachineSceneObjectVariable(StateMachineSceneObjectVariable? source) : base(source)
    {
        if (source is not null)
            value = source.value;
    }

    /// <summary>Runs, with no arguments, after the value has changed to another object.</summary>
    public event ActionCallback? ValueChanged;

    public SceneObject? Value
    {
        get => value;
        set
        {
            if (ReferenceEquals(this.value, value))
                return;
            this.value = value;
            ValueChanged?.Invoke();
        }
    }

    public override StateMachineVariableKind VariableType => StateMachineVariableKind.SceneObject;

    public override object? RawValue
    {
        get => value;
        set => Value = value is null or SceneObject ? (SceneObject?)value : throw CannotHold(value);
    }

    public override void SafeAssign(object? value)
    {
        if (value is null or SceneObject)
            Value = (SceneObject?)value;
    }

    /// <summary>A copy with the same object; the copy starts with no callbacks of its own.</summary>
    public override StateMachineVariable Clone() => new StateMachineSceneObjectVariable(this);

    public override void Clear() => Value = null;

    public override string ToString() => value is null ? "None" : value.Name;
}
