namespace KilnEngine;

/// <summary>A WebSocket opened.</summary>
public delegate void SocketOpenCallback();
