using System;

namespace KilnEngine;

/// <summary>Compares a float variable with a value, within a tolerance, and sends the event of the outcome.</summary>
public class CompareFloatAction : StateMachineAction
{
    public string? Variable;
    public float Value;
    public float Tolerance;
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
        float value = VariableNamed<StateMachineFloatVariable>(Variable).Value;
        if (MathF.Abs(value - Value) <= Tolerance)
            Send(EqualEvent);
        else
            Send(value < Value ? LessEvent : GreaterEvent);
    }
}
