namespace KilnEngine;

/// <summary>A move from one state to another on an event.</summary>
public class StateMachineTransition
{
}
