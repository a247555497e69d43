namespace KilnEngine;

/// <summary>A UI event listener that takes a 2D vector.</summary>
public delegate void UiActionVector2Callback(Vector2 value);
