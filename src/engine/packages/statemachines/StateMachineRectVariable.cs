namespace KilnEngine;

/// <summary>A state-machine variable holding a rectangle.</summary>
public class StateMachineRectVariable : StateMachineVariable
{
}
