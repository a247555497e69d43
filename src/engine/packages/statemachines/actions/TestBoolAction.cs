namespace KilnEngine;

/// <summary>Sends one event when a bool variable is true and another when it is false.</summary>
public class TestBoolAction : StateMachineAction
{
    public string? Variable;
    public string? TrueEvent;
    public string? FalseEvent;
    public bool EveryFrame;

    public override void OnEnter()
    {
        Test();
        if (!EveryFrame)
            Finish();
    }

    public override void OnFrame() => Test();

    void Test() => Send(VariableNamed<StateMachineBoolVariable>(Variable).Value ? TrueEvent : FalseEvent);
}
