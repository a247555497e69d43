namespace KilnEngine;

/// <summary>Sets a string variable to a value on entering the state, and each frame when asked.</summary>
public class SetStringAction : RepeatingAction
{
    public string? Value;

    protected override void Run() => VariableNamed<StateMachineStringVariable>(Variable).Value = Value;
}
