namespace KilnEngine;

/// <summary>Sets a float variable to a value on entering the state, and each frame when asked.</summary>
public class SetFloatAction : StateMachineAction
{
    public string? Variable;
    public float Value;
    public bool EveryFrame;

    public override void OnEnter()
    {
        Apply();
        if (!EveryFrame)
            Finish();
    }

    public override void OnFrame() => Apply();

    void Apply() => VariableNamed<StateMachineFloatVariable>(Variable).Value = Value;
}
