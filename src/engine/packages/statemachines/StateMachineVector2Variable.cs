/*
 * Gives the generic value variable its 2D-vector form: it reports the Vector2 kind, and Clone goes
 * through the copy constructor, so the base class decides what a copy carries over.
 */
namespace KilnEngine;

/// <summary>A state-machine variable holding a 2D vector.</summary>
public class StateMachineVector2Variable : StateMachineValueVariable<Vector2>
{
    public StateMachineVector2Variable() { }

    public StateMachineVector2Variable(string? name) : base(name) { }

    public StateMachineVector2Variable(StateMachineVector2Variable? source) : base(source) { }

    public override StateMachineVariableKind VariableType => StateMachineVariableKind.Vector2;

    public override StateMachineVariable Clone() => new StateMachineVector2Variable(this);

    public override string ToString() => $"({Short(Value.x)}, {Short(Value.y)})";
}
