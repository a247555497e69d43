namespace KilnEngine;

/// <summary>The first byte of every datagram the UDP manager sends; docs/udp-packets.md gives each layout.</summary>
enum UdpPacketKind : byte
{
    Unreliable = 1,
    Channeled = 2,
    Fragment = 3,
    Ack = 4,
    Ping = 5,
    Pong = 6,
    ConnectRequest = 7,
    ConnectAccept = 8,
    ConnectReject = 9,
    Disconnect = 10,
    DisconnectAck = 11,
    MtuCheck = 12,
    MtuOk = 13,
    Unconnected = 14,
    Broadcast = 15,
    NatIntroductionRequest = 16,
    NatIntroduction = 17,
    NatPunch = 18,
}
