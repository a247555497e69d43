namespace KilnEngine;

/// <summary>
/// A state-machine variable holding one plain value. Raw values and safe assignments are taken when
/// <see cref="TryTake"/> turns them into <typeparamref name="T"/>; by default only a value of that very kind.
/// </summary>
public abstract class StateMachineValueVariable<T> : StateMachineVariable
    where T : struct
{
    protected StateMachineValueVariable() => Value = Empty;

    protected StateMachineValueVariable(string? name) : base(name) => Value = Empty;

    protected StateMachineValueVariable(StateMachineValueVariable<T>? source) : base(source)
    {
        if (source is not null)
            Value = source.Value;
    }

    public T Value;

    public override object? RawValue
    {
        get => Value;
        set => Value = TryTake(value, out T taken) ? taken : throw CannotHold(value);
    }

    public override void SafeAssign(object? value)
    {
        if (TryTake(value, out T taken))
            Value = taken;
    }

    /// <summary>The value of a new or cleared variable.</summary>
    protected virtual T Empty => default;

    public override void Clear() => Value = Empty;

    protected virtual bool TryTake(object? value, out T taken)
    {
        if (value is T record)
        {
            taken = record;
            return true;
        }
        taken = default;
        return false;
    }
}
