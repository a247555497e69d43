/*
 * Holds a rotation for a state machine by closing the generic value variable over Quaternion and
 * supplying its kind, empty value, copy and text form.
 */
namespace KilnEngine;

/// <summary>A state-machine variable holding a rotation. Its empty value is the identity rotation.</summary>
public class StateMachineQuaternionVariable : StateMachineValueVariable<Quaternion>
{
    public StateMachineQuaternionVariable() { }

    public StateMachineQuaternionVariable(string? name) : base(name) { }

    public StateMachineQuaternionVariable(StateMachineQuaternionVariable? source) : base(source) { }

    public override StateMachineVariableKind VariableType => StateMachineVariableKind.Quaternion;

    /// <summary>
    /// Four zeros are not a rotation, so the empty value is named here instead of being the type's
    /// default.
    /// </summary>
    protected override Quaternion Empty => Quaternion.Identity;

    public override StateMachineVariable Clone() => new StateMachineQuaternionVariable(this);

    public override string ToString() => $"({Short(Value.x)}, {Short(Value.y)}, {Short(Value.z)}, {Short(Value.w)})";
}
