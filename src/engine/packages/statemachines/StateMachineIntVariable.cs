/*
 * Holds an integer variable and converts other values to it: TryTake hands an incoming object to
 * ToInteger, which reports by its result whether the value could be taken.
 */
using System;

namespace KilnEngine;

/// <summary>A state-machine variable holding an integer.</summary>
public class StateMachineIntVariable : StateMachineValueVariable<int>
{
    public StateMachineIntVariable() { }

    public StateMachineIntVariable(string? name) : base(name) { }

    public StateMachineIntVariable(StateMachineIntVariable? source) : base(source) { }

    public override StateMachineVariableKind VariableType => StateMachineVariableKind.Int;

    public override StateMachineVariable Clone() => new StateMachineIntVariable(this);

    protected override bool TryTake(object? value, out int taken) => ToInteger(value, out taken);

    /// <summary>
    /// A float holds whole numbers exactly up to 16777216, so 16777217 comes out as 16777216.
    /// </summary>
    public override float ToFloat() => Value;

    public override int ToInt() => Value;

    public override string ToString() => Value.ToString(Numbers);

    /// <summary>Integers, and floats and numeric texts truncated toward zero; not booleans or other objects.</summary>
    internal static bool ToInteger(object? value, out int number)
    {
        switch (value)
        {
            case int i: number = i; return true;
            // Limited to the int range before the cast, which could otherwise wrap: 5000000000
            // becomes 2147483647.
            case long l: number = (int)Math.Clamp(l, int.MinValue, int.MaxValue); return true;
            case short s: number = s; return true;
            case byte b: number = b; return true;
            case uint u: number = (int)Math.Min(u, int.MaxValue); return true;
            // 2.9 gives 2 and -2.9 gives -2. NaN and texts that are not numbers fail the condition
            // and reach the default, which gives 0 and false.
            case float or double or string when StateMachineFloatVariable.ToNumber(value, out var f) && !float.IsNaN(f):
                number = (int)Math.Clamp(f, int.MinValue, int.MaxValue); return true;
            default: number = 0; return false;
        }
    }
}
