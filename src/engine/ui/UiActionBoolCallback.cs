namespace KilnEngine;

/// <summary>A UI event listener that takes a boolean.</summary>
public delegate void UiActionBoolCallback(bool value);
