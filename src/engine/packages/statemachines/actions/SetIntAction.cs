namespace KilnEngine;

/// <summary>Sets a int variable to a value on entering the state, and each frame when asked.</summary>
public class SetIntAction : SetValueAction<StateMachineIntVariable, int>;
