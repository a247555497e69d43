using System;

namespace KilnEngine;

/// <summary>Compares a float variable with a value, within a tolerance, and sends the event of the outcome.</summary>
public class CompareFloatAction : CompareAction<StateMachineFloatVariable, float>
{
    public float Tolerance;

    protected override int CompareWith(float value) => MathF.Abs(value - Value) <= Tolerance ? 0 : value < Value ? -1 : 1;
}
