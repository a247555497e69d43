using System;
using System.Collections.Generic;
using System.Threading;

namespace KilnEngine;

/// <summary>One outgoing or buffered datagram of the UDP manager, with the bookkeeping of a reliable send.</summary>
sealed class UdpPacket
{
    public readonly byte[] Data = new byte[UdpProtocol.MaxPacketSize];
    public int Size;
    public ushort Sequence;

    /// <summary>Manager clock, in ms, of the last transmission.</summary>
    public long SentAt;

    /// <summary>Set for a send that asked for a delivery event.</summary>
    public UdpDeliveryTicket? Ticket;

    public Span<byte> Bytes => Data.AsSpan(0, Size);
}

/// <summary>The user data of a send with a delivery event, and how many of its packets still wait for their acknowledgement.</summary>
sealed class UdpDeliveryTicket(object? userData, int packets)
{
    public object? UserData { get; } = userData;
    public int Remaining { get; set; } = packets;
}

/// <summary>Reuses packets so that a steady stream of sends allocates nothing.</summary>
sealed class UdpPacketPool
{
    const int Kept = 1024;
    readonly Stack<UdpPacket> free = new();
    readonly Lock gate = new();

    public UdpPacket Rent()
    {
        lock (gate)
        {
            if (free.TryPop(out var packet))
                return packet;
        }
        return new UdpPacket();
    }

    public void Return(UdpPacket packet)
    {
        packet.Size = 0;
        packet.Ticket = null;
        lock (gate)
        {
            if (free.Count < Kept)
                free.Push(packet);
        }
    }
}
