namespace KilnEngine;

/// <summary>Compares an integer variable with a value and sends the event of the outcome.</summary>
public class CompareIntAction : StateMachineAction
{
    public string? Variable;
    public int Value;
    public string? LessEvent;
    public string? EqualEvent;
    public string? GreaterEvent;
    public bool EveryFrame;

    public override void OnEnter()
    {
        Compare();
        if (!EveryFrame)
            Finish();
    }

    public override void OnFrame() => Compare();

    void Compare()
    {
        int value = VariableNamed<StateMachineIntVariable>(Variable).Value;
        Send(value < Value ? LessEvent : value == Value ? EqualEvent : GreaterEvent);
    }
}
