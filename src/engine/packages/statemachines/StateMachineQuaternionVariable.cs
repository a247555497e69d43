namespace KilnEngine;

/// <summary>A state-machine variable holding a rotation.</summary>
public class StateMachineQuaternionVariable : StateMachineVariable
{
}
