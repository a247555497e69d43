namespace KilnEngine;

/// <summary>A UI event listener that takes a text.</summary>
public delegate void UiActionStringCallback(string? value);
