namespace KilnEngine;

/// <summary>A WebSocket error.</summary>
public delegate void SocketErrorCallback(string? errorMessage);
