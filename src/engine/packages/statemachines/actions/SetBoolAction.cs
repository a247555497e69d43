namespace KilnEngine;

/// <summary>Sets a bool variable to a value on entering the state, and each frame when asked.</summary>
public class SetBoolAction : SetValueAction<StateMachineBoolVariable, bool>;
