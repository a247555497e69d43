namespace KilnEngine;

/// <summary>A UI action that takes an unsigned 64-bit value.</summary>
public delegate void UiActionULongCallback(ulong value);
