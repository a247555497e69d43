namespace KilnEngine;

/// <summary>A named variable of a state machine: the common base of the variable kinds.</summary>
public class StateMachineVariable
{
}
