namespace KilnEngine;

/// <summary>Sets a bool variable to a value on entering the state, and each frame when asked.</summary>
public class SetBoolAction : StateMachineAction
{
    public string? Variable;
    public bool Value;
    public bool EveryFrame;

    public override void OnEnter()
    {
        Apply();
        if (!EveryFrame)
            Finish();
    }

    public override void OnFrame() => Apply();

    void Apply() => VariableNamed<StateMachineBoolVariable>(Variable).Value = Value;
}
