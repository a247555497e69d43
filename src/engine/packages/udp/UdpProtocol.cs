using System;

namespace KilnEngine;

/// <summary>The fixed sizes and limits of the UDP manager's packets.</summary>
static class UdpProtocol
{
    /// <summary>Sent in every connection request; a different value is answered with a protocol rejection.</summary>
    public const uint ProtocolId = 0x4B4C5501;

    /// <summary>Kind byte and the connection's 32-bit token.</summary>
    public const int ConnectedHeader = 5;

    /// <summary>Connected header, channel byte and 16-bit sequence.</summary>
    public const int ChanneledHeader = ConnectedHeader + 3;

    /// <summary>Channeled header, then 16-bit group, index and count.</summary>
    public const int FragmentHeader = ChanneledHeader + 6;

    /// <summary>Kind byte, protocol id and the client's 32-bit nonce.</summary>
    public const int ConnectRequestHeader = 9;

    /// <summary>Kind byte, nonce and the reason byte.</summary>
    public const int ConnectRejectHeader = 6;

    /// <summary>Reliable packets in flight per channel; also the width of an acknowledgement's bit mask.</summary>
    public const int WindowSize = 64;

    public const int MaxChannels = 64;

    /// <summary>Each channel number carries the four sequenced delivery methods, so 256 channel ids.</summary>
    public const int ChannelIds = MaxChannels * 4;

    /// <summary>The MTU steps that discovery climbs, in bytes of datagram; the first is safe everywhere.</summary>
    public static ReadOnlySpan<int> Mtus => [508, 1200, 1400, 1432, 1460, 1472];

    public const int SafeMtu = 508;
    public const int MaxMtu = 1472;

    /// <summary>A larger datagram than this is dropped unread.</summary>
    public const int MaxPacketSize = MaxMtu;

    /// <summary>The most fragments of one message; a larger count from a peer is malformed.</summary>
    public const int MaxFragments = 4096;

    /// <summary>Connection requests waiting for the application's answer, beyond which new ones are dropped.</summary>
    public const int MaxPendingRequests = 64;

    /// <summary>Time requests waiting for their answer.</summary>
    public const int MaxNtpRequests = 16;
}
