namespace KilnEngine;

/// <summary>Compares an integer variable with a value and sends the event of the outcome.</summary>
public class CompareIntAction : CompareAction<StateMachineIntVariable, int>
{
    protected override int CompareWith(int value) => value.CompareTo(Value);
}
