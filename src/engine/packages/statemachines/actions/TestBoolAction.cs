namespace KilnEngine;

/// <summary>Sends one event when a bool variable is true and another when it is false.</summary>
public class TestBoolAction : RepeatingAction
{
    public string? TrueEvent;
    public string? FalseEvent;

    protected override void Run() => Send(VariableNamed<StateMachineBoolVariable>(Variable).Value ? TrueEvent : FalseEvent);
}
