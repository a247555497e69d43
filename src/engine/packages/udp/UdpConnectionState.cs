using System;

namespace KilnEngine;

/// <summary>The connection state of a UDP peer.</summary>
[Flags]
public enum UdpConnectionState : byte
{
    None = 0,
}
