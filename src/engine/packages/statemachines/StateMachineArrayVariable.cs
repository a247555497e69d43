namespace KilnEngine;

/// <summary>A state-machine variable holding an array of values.</summary>
public class StateMachineArrayVariable : StateMachineVariable
{
}
