namespace KilnEngine;

/// <summary>A state-machine variable holding an integer.</summary>
public class StateMachineIntVariable : StateMachineVariable
{
}
