namespace KilnEngine;

/// <summary>A state-machine variable holding a colour.</summary>
public class StateMachineColorVariable : StateMachineVariable
{
    public StateMachineColorVariable() { }

    public StateMachineColorVariable(string? name) : base(name) { }

    public StateMachineColorVariable(StateMachineColorVariable? source) : base(source)
    {
        if (source is not null)
            Value = source.Value;
    }

    public Color Value;

    public override StateMachineVariableKind VariableType => StateMachineVariableKind.Color;

    public override object? RawValue
    {
        get => Value;
        set => Value = value is Color record ? record : throw CannotHold(value);
    }

    public override void SafeAssign(object? value)
    {
        if (value is Color record)
            Value = record;
    }

    public override StateMachineVariable Clone() => new StateMachineColorVariable(this);

    public override void Clear() => Value = default;

    public override string ToString() => $"RGBA({Short(Value.r)}, {Short(Value.g)}, {Short(Value.b)}, {Short(Value.a)})";

}
