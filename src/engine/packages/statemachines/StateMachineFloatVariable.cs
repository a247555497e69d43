namespace KilnEngine;

/// <summary>A state-machine variable holding a float.</summary>
public class StateMachineFloatVariable : StateMachineVariable
{
}
