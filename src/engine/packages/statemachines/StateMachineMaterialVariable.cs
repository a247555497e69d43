namespace KilnEngine;

/// <summary>A state-machine variable holding a material.</summary>
public class StateMachineMaterialVariable : StateMachineObjectVariable
{
    public StateMachineMaterialVariable() : base(typeof(Material)) { }

    public StateMachineMaterialVariable(string? name) : base(typeof(Material)) => SetName(name);

    /// <summary>A copy of any object variable; its object is taken when it is a material.</summary>
    public StateMachineMaterialVariable(StateMachineObjectVariable? source) : base(typeof(Material), source) { }

    public new Material? Value
    {
        get => base.Value as Material;
        set => base.Value = value;
    }

    public override StateMachineVariableKind VariableType => StateMachineVariableKind.Material;

    public override StateMachineVariable Clone() => new StateMachineMaterialVariable(this);
}
