namespace KilnEngine;

/// <summary>A plain action without argument, such as the application quitting.</summary>
public delegate void ActionCallback();
