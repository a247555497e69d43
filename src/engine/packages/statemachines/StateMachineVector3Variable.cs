namespace KilnEngine;

/// <summary>A state-machine variable holding a 3D vector.</summary>
public class StateMachineVector3Variable : StateMachineVariable
{
}
