namespace KilnEngine;

/// <summary>The kind of a state-machine variable.</summary>
public enum StateMachineVariableKind
{
}
