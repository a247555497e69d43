namespace KilnEngine;

/// <summary>An unnamed netcode message arrived.</summary>
public delegate void UnnamedMessageCallback(ulong clientId, System.IO.Stream stream);
