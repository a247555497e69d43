namespace KilnEngine;

/// <summary>The first byte of every netcode message; docs/netcode-messages.md gives each layout.</summary>
enum NetcodeMessageKind : byte
{
    /// <summary>Server to client: its client id (uint64) and the network time (float32).</summary>
    Approved = 0,
    /// <summary>The payload as it is.</summary>
    Unnamed = 1,
    /// <summary>The name's hash (uint64), then the payload.</summary>
    Named = 2,
    /// <summary>Server to client: the network time (float32).</summary>
    TimeSync = 3,
}
