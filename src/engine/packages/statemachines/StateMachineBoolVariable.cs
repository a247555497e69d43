namespace KilnEngine;

/// <summary>A state-machine variable holding a boolean.</summary>
public class StateMachineBoolVariable : StateMachineVariable
{
}
