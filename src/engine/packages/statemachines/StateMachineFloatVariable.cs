/*
 * Holds a float for a state machine and converts to and from it. Values arriving as plain objects
 * go through TryTake to the static ToNumber, which alone decides what the variable accepts; the
 * other overrides read Value.
 */
using System;
using System.Globalization;

namespace KilnEngine;

/// <summary>A state-machine variable holding a float.</summary>
public class StateMachineFloatVariable : StateMachineValueVariable<float>
{
    public StateMachineFloatVariable() { }

    public StateMachineFloatVariable(string? name) : base(name) { }

    public StateMachineFloatVariable(StateMachineFloatVariable? source) : base(source) { }

    public override StateMachineVariableKind VariableType => StateMachineVariableKind.Float;

    public override StateMachineVariable Clone() => new StateMachineFloatVariable(this);

    protected override bool TryTake(object? value, out float taken) => ToNumber(value, out taken);

    public override float ToFloat() => Value;

    /// <summary>Truncated toward zero; out-of-range and NaN values give the nearest limit and 0.</summary>
    public override int ToInt() => float.IsNaN(Value) ? 0 : (int)Math.Clamp(Value, int.MinValue, int.MaxValue);

    /// <summary>
    /// Rounds to at most three decimals for display, so 1.23456 shows as 1.235 and 2 as 2; ToString
    /// does not round this way.
    /// </summary>
    public override string DebugText => DisplayName + ": " + Value.ToString("0.###", Numbers);

    public override string ToString() => Value.ToString(Numbers);

    /// <summary>Numbers of every width and numeric texts; not booleans or other objects.</summary>
    internal static bool ToNumber(object? value, out float number)
    {
        // Large integers lose precision as floats: 16777217 becomes 16777216.
        switch (value)
        {
            case float f: number = f; return true;
            case double d: number = (float)d; return true;
            case int i: number = i; return true;
            case long l: number = l; return true;
            case short s: number = s; return true;
            case byte b: number = b; return true;
            case uint u: number = u; return true;
            // Parsing is culture-independent: "1.5" gives 1.5, while "1,5" fails the guard and
            // falls to the default case.
            case string text when float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed):
                number = parsed; return true;
            // Null also lands here, giving false and 0.
            default: number = 0f; return false;
        }
    }
}
