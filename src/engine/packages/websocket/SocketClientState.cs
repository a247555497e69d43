namespace KilnEngine;

/// <summary>The connection state of a WebSocket client.</summary>
public enum SocketClientState
{
    Connecting = 0,
    Open = 1,
    Closing = 2,
    Closed = 3,
}
