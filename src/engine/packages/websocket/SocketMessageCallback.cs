namespace KilnEngine;

/// <summary>A WebSocket message arrived.</summary>
public delegate void SocketMessageCallback(byte[] data);
