namespace KilnEngine;

/// <summary>A state-machine variable holding an engine object.</summary>
public class StateMachineObjectVariable : StateMachineVariable
{
}
