namespace KilnEngine;

/// <summary>Adds to an integer variable on entering the state, and each frame when asked.</summary>
public class AddIntAction : RepeatingAction
{
    public int Add;

    protected override void Run() => VariableNamed<StateMachineIntVariable>(Variable).Value += Add;
}
