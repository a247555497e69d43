using System;

namespace KilnEngine;

/// <summary>The connection state of a UDP peer; a set of flags so that one query can ask for several.</summary>
[Flags]
public enum UdpConnectionState : byte
{
    None = 0,
    /// <summary>This end asked to connect and waits for the answer.</summary>
    Connecting = 1,
    Connected = 2,
    /// <summary>This end disconnected and still tells the other end so.</summary>
    Disconnecting = 4,
    Disconnected = 8,
    Any = Connecting | Connected | Disconnecting,
}
