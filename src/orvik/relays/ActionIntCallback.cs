namespace KilnEngine;

/// <summary>A plain action that takes an integer.</summary>
public delegate void ActionIntCallback(int value);
