namespace KilnEngine;

/// <summary>Sets a string variable to a value on entering the state, and each frame when asked.</summary>
public class SetStringAction : StateMachineAction
{
    public string? Variable;
    public string? Value;
    public bool EveryFrame;

    public override void OnEnter()
    {
        Apply();
        if (!EveryFrame)
            Finish();
    }

    public override void OnFrame() => Apply();

    void Apply() => VariableNamed<StateMachineStringVariable>(Variable).Value = Value;
}
