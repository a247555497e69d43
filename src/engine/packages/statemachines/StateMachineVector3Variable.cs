/*
 * Gives the generic value variable its 3D-vector form, with three components in its text.
 */
namespace KilnEngine;

/// <summary>A state-machine variable holding a 3D vector.</summary>
public class StateMachineVector3Variable : StateMachineValueVariable<Vector3>
{
    public StateMachineVector3Variable() { }

    public StateMachineVector3Variable(string? name) : base(name) { }

    public StateMachineVector3Variable(StateMachineVector3Variable? source) : base(source) { }

    public override StateMachineVariableKind VariableType => StateMachineVariableKind.Vector3;

    /// <summary>
    /// Returns this same type even when called through a base reference, so the copy keeps its
    /// kind.
    /// </summary>
    public override StateMachineVariable Clone() => new StateMachineVector3Variable(this);

    public override string ToString() => $"({Short(Value.x)}, {Short(Value.y)}, {Short(Value.z)})";
}
