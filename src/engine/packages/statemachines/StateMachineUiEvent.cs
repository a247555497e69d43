namespace KilnEngine;

/// <summary>The UI events a state machine can react to.</summary>
public enum StateMachineUiEvent
{
}
