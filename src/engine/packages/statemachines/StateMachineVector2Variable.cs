namespace KilnEngine;

/// <summary>A state-machine variable holding a 2D vector.</summary>
public class StateMachineVector2Variable : StateMachineVariable
{
    public StateMachineVector2Variable() { }

    public StateMachineVector2Variable(string? name) : base(name) { }

    public StateMachineVector2Variable(StateMachineVector2Variable? source) : base(source)
    {
        if (source is not null)
            Value = source.Value;
    }

    public Vector2 Value;

    public override StateMachineVariableKind VariableType => StateMachineVariableKind.Vector2;

    public override object? RawValue
    {
        get => Value;
        set => Value = value is Vector2 record ? record : throw CannotHold(value);
    }

    public override void SafeAssign(object? value)
    {
        if (value is Vector2 record)
            Value = record;
    }

    public override StateMachineVariable Clone() => new StateMachineVector2Variable(this);

    public override void Clear() => Value = default;

    public override string ToString() => $"({Short(Value.x)}, {Short(Value.y)})";

}
