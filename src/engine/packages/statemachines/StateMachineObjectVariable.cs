using System;

namespace KilnEngine;

/// <summary>A state-machine variable holding an engine object of one object type, named in <see cref="ObjectTypeName"/>.</summary>
public class StateMachineObjectVariable : StateMachineVariable
{
    /// <summary>The object; any engine object when written directly.</summary>
    public EngineObject? Value;

    /// <summary>The name of the object type that raw values and safe assignments must have.</summary>
    public string ObjectTypeName;

    readonly Type objectType;

    public StateMachineObjectVariable() : this(typeof(EngineObject)) { }

    public StateMachineObjectVariable(string? name) : this(typeof(EngineObject)) => SetName(name);

    public StateMachineObjectVariable(StateMachineObjectVariable? source) : this(typeof(EngineObject), source) { }

    protected StateMachineObjectVariable(Type objectType, StateMachineVariable? source = null) : base(source)
    {
        this.objectType = objectType;
        ObjectTypeName = objectType.Name;
        if (source is StateMachineObjectVariable other && objectType.IsInstanceOfType(other.Value))
            Value = other.Value;
    }

    public override StateMachineVariableKind VariableType => StateMachineVariableKind.Object;

    public override object? RawValue
    {
        get => Value;
        set => Value = Fits(value) ? (EngineObject?)value : throw CannotHold(value);
    }

    public override void SafeAssign(object? value)
    {
        if (Fits(value))
            Value = (EngineObject?)value;
    }

    bool Fits(object? value) => value is null || objectType.IsInstanceOfType(value);

    public override StateMachineVariable Clone() => new StateMachineObjectVariable(this);

    public override void Clear() => Value = null;

    public override string ToString() => Value is null ? "None" : string.IsNullOrEmpty(Value.Name) ? "(" + ObjectTypeName + ")" : Value.Name + " (" + ObjectTypeName + ")";
}
