namespace KilnEngine;

/// <summary>A UI event listener that takes an integer.</summary>
public delegate void UiActionIntCallback(int value);
