namespace KilnEngine;

/// <summary>A visual state machine: states, transitions, events and variables.</summary>
public class StateMachine
{
}
