namespace KilnEngine;

/// <summary>An ad that failed to load.</summary>
public delegate void ActionAdErrorCallback(AdError error);
