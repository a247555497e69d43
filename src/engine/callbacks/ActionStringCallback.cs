namespace KilnEngine;

/// <summary>A plain action that takes a text, such as a deep link.</summary>
public delegate void ActionStringCallback(string? value);
