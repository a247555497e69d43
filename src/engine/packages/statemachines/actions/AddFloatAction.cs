namespace KilnEngine;

/// <summary>Adds to a float variable on entering the state; with <see cref="EveryFrame"/> each frame, per second when asked.</summary>
public class AddFloatAction : StateMachineAction
{
    public string? Variable;
    public float Add;
    public bool EveryFrame;
    public bool PerSecond;

    public override void OnEnter()
    {
        if (EveryFrame)
            return;
        VariableNamed<StateMachineFloatVariable>(Variable).Value += Add;
        Finish();
    }

    public override void OnFrame() =>
        VariableNamed<StateMachineFloatVariable>(Variable).Value += PerSecond ? Add * DeltaTime : Add;
}
