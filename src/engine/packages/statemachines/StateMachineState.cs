namespace KilnEngine;

/// <summary>One state of a state machine with its actions and transitions.</summary>
public class StateMachineState
{
}
