namespace KilnEngine;

/// <summary>An event sent to a state machine after a delay.</summary>
public class StateMachineDelayedEvent
{
}
