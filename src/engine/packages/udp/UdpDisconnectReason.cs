namespace KilnEngine;

/// <summary>Why a UDP peer was disconnected.</summary>
public enum UdpDisconnectReason
{
    /// <summary>The connection request went unanswered for every attempt.</summary>
    ConnectionFailed = 0,
    /// <summary>Nothing came from the other end for the disconnect time-out.</summary>
    TimedOut = 1,
    /// <summary>The other end disconnected.</summary>
    RemoteClosed = 2,
    /// <summary>This end disconnected the peer or stopped its manager.</summary>
    LocalDisconnect = 3,
    /// <summary>The other end rejected the connection request.</summary>
    Rejected = 4,
    /// <summary>The other end speaks another version of the protocol.</summary>
    InvalidProtocol = 5,
}
