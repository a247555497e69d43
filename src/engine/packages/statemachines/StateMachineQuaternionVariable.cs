namespace KilnEngine;

/// <summary>A state-machine variable holding a rotation. Its empty value is the identity rotation.</summary>
public class StateMachineQuaternionVariable : StateMachineVariable
{
    public StateMachineQuaternionVariable() { }

    public StateMachineQuaternionVariable(string? name) : base(name) { }

    public StateMachineQuaternionVariable(StateMachineQuaternionVariable? source) : base(source)
    {
        if (source is not null)
            Value = source.Value;
    }

    public Quaternion Value = new() { w = 1f };

    public override StateMachineVariableKind VariableType => StateMachineVariableKind.Quaternion;

    public override object? RawValue
    {
        get => Value;
        set => Value = value is Quaternion record ? record : throw CannotHold(value);
    }

    public override void SafeAssign(object? value)
    {
        if (value is Quaternion record)
            Value = record;
    }

    public override StateMachineVariable Clone() => new StateMachineQuaternionVariable(this);

    public override void Clear() => Value = new Quaternion { w = 1f };

    public override string ToString() => $"({Short(Value.x)}, {Short(Value.y)}, {Short(Value.z)}, {Short(Value.w)})";

}
