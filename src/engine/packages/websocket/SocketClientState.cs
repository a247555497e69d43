namespace KilnEngine;

/// <summary>The connection state of a WebSocket client.</summary>
public enum SocketClientState
{
}
