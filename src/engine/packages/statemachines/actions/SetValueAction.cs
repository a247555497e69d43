namespace KilnEngine;

/// <summary>Sets a variable of one plain kind to a value on entering the state, and each frame when asked.</summary>
public abstract class SetValueAction<TVariable, T> : RepeatingAction
    where TVariable : StateMachineValueVariable<T>
    where T : struct
{
    public T Value;

    protected override void Run() => VariableNamed<TVariable>(Variable).Value = Value;
}
