/*
 * Gives the generic value variable its colour form, with a kind, a copy through the copy
 * constructor and a text.
 */
namespace KilnEngine;

/// <summary>A state-machine variable holding a colour.</summary>
public class StateMachineColorVariable : StateMachineValueVariable<Color>
{
    public StateMachineColorVariable() { }

    public StateMachineColorVariable(string? name) : base(name) { }

    public StateMachineColorVariable(StateMachineColorVariable? source) : base(source) { }

    public override StateMachineVariableKind VariableType => StateMachineVariableKind.Color;

    public override StateMachineVariable Clone() => new StateMachineColorVariable(this);

    /// <summary>
    /// Matches the form in which array variables print their colour elements; change both together.
    /// </summary>
    public override string ToString() => $"RGBA({Short(Value.r)}, {Short(Value.g)}, {Short(Value.b)}, {Short(Value.a)})";
}
