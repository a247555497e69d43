namespace KilnEngine;

/// <summary>A state-machine variable holding a boolean.</summary>
public class StateMachineBoolVariable : StateMachineVariable
{
    public StateMachineBoolVariable() { }

    public StateMachineBoolVariable(string? name) : base(name) { }

    public StateMachineBoolVariable(StateMachineBoolVariable? source) : base(source)
    {
        if (source is not null)
            Value = source.Value;
    }

    public bool Value;

    public override StateMachineVariableKind VariableType => StateMachineVariableKind.Bool;

    public override object? RawValue
    {
        get => Value;
        set => Value = value is bool flag ? flag : throw CannotHold(value);
    }

    public override void SafeAssign(object? value)
    {
        if (value is bool flag)
            Value = flag;
    }

    public override StateMachineVariable Clone() => new StateMachineBoolVariable(this);

    public override float ToFloat() => Value ? 1f : 0f;

    public override int ToInt() => Value ? 1 : 0;

    public override void Clear() => Value = false;

    public override string ToString() => Value ? "true" : "false";
}
