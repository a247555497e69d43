namespace KilnEngine;

/// <summary>A plain action that takes a boolean, such as a focus change.</summary>
public delegate void ActionBoolCallback(bool value);
