namespace KilnEngine;

/// <summary>The kind of a UDP message sent without a connection.</summary>
public enum UdpUnconnectedMessageKind
{
    BasicMessage = 0,
    Broadcast = 1,
}
