namespace KilnEngine;

/// <summary>Sets a float variable to a value on entering the state, and each frame when asked.</summary>
public class SetFloatAction : SetValueAction<StateMachineFloatVariable, float>;
