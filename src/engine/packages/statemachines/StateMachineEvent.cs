namespace KilnEngine;

/// <summary>A named event that fires transitions of a state machine.</summary>
public class StateMachineEvent
{
}
