namespace KilnEngine;

/// <summary>A state-machine variable holding an enumeration value.</summary>
public class StateMachineEnumVariable : StateMachineVariable
{
}
