/*
 * Gives the generic value variable its boolean form: the kind, a copy through the copy
 * constructor, and readings as number and text.
 */
namespace KilnEngine;

/// <summary>A state-machine variable holding a boolean.</summary>
public class StateMachineBoolVariable : StateMachineValueVariable<bool>
{
    public StateMachineBoolVariable() { }

    public StateMachineBoolVariable(string? name) : base(name) { }

    public StateMachineBoolVariable(StateMachineBoolVariable? source) : base(source) { }

    public override StateMachineVariableKind VariableType => StateMachineVariableKind.Bool;

    public override StateMachineVariable Clone() => new StateMachineBoolVariable(this);

    /// <summary>
    /// Uses the same 1 and 0 that array variables use when they convert booleans.
    /// </summary>
    public override float ToFloat() => Value ? 1f : 0f;

    public override int ToInt() => Value ? 1 : 0;

    public override string ToString() => Value ? "true" : "false";
}
