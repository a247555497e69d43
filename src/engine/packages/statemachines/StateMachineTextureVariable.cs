namespace KilnEngine;

/// <summary>A state-machine variable holding a texture.</summary>
public class StateMachineTextureVariable : StateMachineObjectVariable
{
    public StateMachineTextureVariable() : base(typeof(Texture)) { }

    public StateMachineTextureVariable(string? name) : base(typeof(Texture)) => SetName(name);

    /// <summary>A copy of any object variable; its object is taken when it is a texture.</summary>
    public StateMachineTextureVariable(StateMachineObjectVariable? source) : base(typeof(Texture), source) { }

    public new Texture? Value
    {
        get => base.Value as Texture;
        set => base.Value = value;
    }

    public override StateMachineVariableKind VariableType => StateMachineVariableKind.Texture;

    public override StateMachineVariable Clone() => new StateMachineTextureVariable(this);
}
