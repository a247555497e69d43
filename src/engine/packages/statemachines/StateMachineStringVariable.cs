namespace KilnEngine;

/// <summary>A state-machine variable holding a text.</summary>
public class StateMachineStringVariable : StateMachineVariable
{
}
