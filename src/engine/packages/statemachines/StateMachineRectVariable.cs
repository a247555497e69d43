namespace KilnEngine;

/// <summary>A state-machine variable holding a rectangle.</summary>
public class StateMachineRectVariable : StateMachineVariable
{
    public StateMachineRectVariable() { }

    public StateMachineRectVariable(string? name) : base(name) { }

    public StateMachineRectVariable(StateMachineRectVariable? source) : base(source)
    {
        if (source is not null)
            Value = source.Value;
    }

    public Rect Value;

    public override StateMachineVariableKind VariableType => StateMachineVariableKind.Rect;

    public override object? RawValue
    {
        get => Value;
        set => Value = value is Rect record ? record : throw CannotHold(value);
    }

    public override void SafeAssign(object? value)
    {
        if (value is Rect record)
            Value = record;
    }

    public override StateMachineVariable Clone() => new StateMachineRectVariable(this);

    public override void Clear() => Value = default;

    public override string ToString() => $"(x:{Short(Value.x)}, y:{Short(Value.y)}, width:{Short(Value.width)}, height:{Short(Value.height)})";

}
