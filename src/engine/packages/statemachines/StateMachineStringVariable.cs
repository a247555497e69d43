using System.Globalization;

namespace KilnEngine;

/// <summary>A state-machine variable holding a text; its empty value is the empty text.</summary>
public class StateMachineStringVariable : StateMachineVariable
{
    public StateMachineStringVariable() { }

    public StateMachineStringVariable(string? name) : base(name) { }

    public StateMachineStringVariable(StateMachineStringVariable? source) : base(source)
    {
        if (source is not null)
            Value = source.Value;
    }

    public string? Value = "";

    public override StateMachineVariableKind VariableType => StateMachineVariableKind.String;

    public override object? RawValue
    {
        get => Value;
        set => Value = value is null or string ? (string?)value : throw CannotHold(value);
    }

    public override void SafeAssign(object? value) => Value = value switch
    {
        null => null,
        string text => text,
        System.IFormattable formattable => formattable.ToString(null, Numbers),
        _ => value.ToString(),
    };

    public override StateMachineVariable Clone() => new StateMachineStringVariable(this);

    /// <summary>The text read as a number; 0 when it is none.</summary>
    public override float ToFloat() =>
        float.TryParse(Value, NumberStyles.Float, Numbers, out var number) ? number : 0f;

    public override int ToInt() =>
        int.TryParse(Value, NumberStyles.Integer, Numbers, out var number) ? number : (int)ToFloat();

    public override void Clear() => Value = "";

    public override string ToString() => Value ?? "";

    /// <summary>True for no variable, a variable that is none, and one whose text is none or empty.</summary>
    public static bool IsNullOrEmpty(StateMachineStringVariable? variable) =>
        variable is null || variable.IsNone || string.IsNullOrEmpty(variable.Value);
}
