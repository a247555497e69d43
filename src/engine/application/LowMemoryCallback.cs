namespace KilnEngine;

/// <summary>The application's low-memory notice.</summary>
public delegate void LowMemoryCallback();
