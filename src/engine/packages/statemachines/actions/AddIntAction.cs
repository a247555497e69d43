namespace KilnEngine;

/// <summary>Adds to an integer variable on entering the state, and each frame when asked.</summary>
public class AddIntAction : StateMachineAction
{
    public string? Variable;
    public int Add;
    public bool EveryFrame;

    public override void OnEnter()
    {
        Apply();
        if (!EveryFrame)
            Finish();
    }

    public override void OnFrame() => Apply();

    void Apply() => VariableNamed<StateMachineIntVariable>(Variable).Value += Add;
}
