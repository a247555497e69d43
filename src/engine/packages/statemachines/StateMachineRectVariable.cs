/*
 * Closes the generic value variable over Rect, giving its kind, a copy and a labelled text form,
 * and keeps the inherited empty value.
 */
namespace KilnEngine;

/// <summary>A state-machine variable holding a rectangle.</summary>
public class StateMachineRectVariable : StateMachineValueVariable<Rect>
{
    public StateMachineRectVariable() { }

    public StateMachineRectVariable(string? name) : base(name) { }

    public StateMachineRectVariable(StateMachineRectVariable? source) : base(source) { }

    public override StateMachineVariableKind VariableType => StateMachineVariableKind.Rect;

    /// <summary>
    /// Cloning through a base reference still yields a Rect variable, because the override picks
    /// the copy constructor.
    /// </summary>
    public override StateMachineVariable Clone() => new StateMachineRectVariable(this);

    public override string ToString() => $"(x:{Short(Value.x)}, y:{Short(Value.y)}, width:{Short(Value.width)}, height:{Short(Value.height)})";
}
