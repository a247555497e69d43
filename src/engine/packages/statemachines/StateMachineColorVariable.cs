namespace KilnEngine;

/// <summary>A state-machine variable holding a colour.</summary>
public class StateMachineColorVariable : StateMachineVariable
{
}
