namespace KilnEngine;

/// <summary>A state-machine variable holding a 2D vector.</summary>
public class StateMachineVector2Variable : StateMachineVariable
{
}
