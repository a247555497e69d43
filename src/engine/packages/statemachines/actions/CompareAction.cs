namespace KilnEngine;

/// <summary>Compares a variable with a value and sends the event of the outcome: less, equal or greater.</summary>
public abstract class CompareAction<TVariable, T> : RepeatingAction
    where TVariable : StateMachineValueVariable<T>
    where T : struct
{
    public T Value;
    public string? LessEvent;
    public string? EqualEvent;
    public string? GreaterEvent;

    protected override void Run() => Send(CompareWith(VariableNamed<TVariable>(Variable).Value) switch
    {
        < 0 => LessEvent,
        0 => EqualEvent,
        _ => GreaterEvent,
    });

    /// <summary>Below zero when the variable's value is less than <see cref="Value"/>, zero when they count as equal.</summary>
    protected abstract int CompareWith(T value);
}
