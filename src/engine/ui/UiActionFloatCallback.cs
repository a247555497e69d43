namespace KilnEngine;

/// <summary>A UI event listener that takes a float.</summary>
public delegate void UiActionFloatCallback(float value);
