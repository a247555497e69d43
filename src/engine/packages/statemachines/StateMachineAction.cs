namespace KilnEngine;

/// <summary>One step that a state runs while it is active.</summary>
public class StateMachineAction
{
}
