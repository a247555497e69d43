namespace KilnEngine;

/// <summary>Sets a int variable to a value on entering the state, and each frame when asked.</summary>
public class SetIntAction : StateMachineAction
{
    public string? Variable;
    public int Value;
    public bool EveryFrame;

    public override void OnEnter()
    {
        Apply();
        if (!EveryFrame)
            Finish();
    }

    public override void OnFrame() => Apply();

    void Apply() => VariableNamed<StateMachineIntVariable>(Variable).Value = Value;
}
