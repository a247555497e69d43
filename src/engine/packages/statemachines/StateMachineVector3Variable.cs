namespace KilnEngine;

/// <summary>A state-machine variable holding a 3D vector.</summary>
public class StateMachineVector3Variable : StateMachineVariable
{
    public StateMachineVector3Variable() { }

    public StateMachineVector3Variable(string? name) : base(name) { }

    public StateMachineVector3Variable(StateMachineVector3Variable? source) : base(source)
    {
        if (source is not null)
            Value = source.Value;
    }

    public Vector3 Value;

    public override StateMachineVariableKind VariableType => StateMachineVariableKind.Vector3;

    public override object? RawValue
    {
        get => Value;
        set => Value = value is Vector3 record ? record : throw CannotHold(value);
    }

    public override void SafeAssign(object? value)
    {
        if (value is Vector3 record)
            Value = record;
    }

    public override StateMachineVariable Clone() => new StateMachineVector3Variable(this);

    public override void Clear() => Value = default;

    public override string ToString() => $"({Short(Value.x)}, {Short(Value.y)}, {Short(Value.z)})";

}
