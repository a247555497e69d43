using System;
using System.Buffers.Binary;

namespace KilnEngine;

/// <summary>
/// One delivery method on one channel number of a peer. The manager's lock is held around every call.
/// Sequence numbers are 16 bits and compared by their signed difference, so they may wrap.
/// </summary>
abstract class UdpChannel(UdpPeer peer, byte id)
{
    protected readonly UdpPeer Peer = peer;

    /// <summary>Channel number × 4 + delivery method, as the packets carry it.</summary>
    protected readonly byte Id = id;

    public UdpDeliveryMethod Method => (UdpDeliveryMethod)(Id & 3);

    /// <summary>Queues or sends one message.</summary>
    public abstract void Send(ReadOnlySpan<byte> payload, UdpDeliveryTicket? ticket);

    /// <summary>A channeled or fragment packet for this channel; <paramref name="body"/> follows the sequence.</summary>
    public abstract void OnPacket(ushort sequence, bool fragment, ReadOnlySpan<byte> body);

    public virtual void OnAck(ushort windowStart, ulong mask) { }

    /// <summary>Resends what is overdue, sends what the window allows and acknowledges what came.</summary>
    public virtual void Update(long now) { }

    /// <summary>Messages waiting to be sent or acknowledged.</summary>
    public virtual int QueuedCount => 0;

    /// <summary>Gives every held packet back to the pool.</summary>
    public virtual void Clear() { }

    protected static short Difference(ushort a, ushort b) => (short)(a - b);

    /// <summary>A packet with the channeled header written; the token is filled in when it is sent.</summary>
    protected UdpPacket NewPacket(UdpPacketKind kind, ReadOnlySpan<byte> payload, int extraHeader = 0)
    {
        var packet = Peer.Manager.Packets.Rent();
        packet.Data[0] = (byte)kind;
        packet.Data[5] = Id;
        packet.Size = UdpProtocol.ChanneledHeader + extraHeader + payload.Length;
        payload.CopyTo(packet.Data.AsSpan(UdpProtocol.ChanneledHeader + extraHeader));
        return packet;
    }

    protected static void SetSequence(UdpPacket packet, ushort sequence)
    {
        packet.Sequence = sequence;
        BinaryPrimitives.WriteUInt16LittleEndian(packet.Data.AsSpan(6), sequence);
    }

    /// <summary>Tells the sender which sequences arrived: all before <paramref name="start"/>, and the set bits after it.</summary>
    protected void SendAck(ushort start, ulong mask)
    {
        Span<byte> ack = stackalloc byte[UdpProtocol.ConnectedHeader + 11];
        ack[0] = (byte)UdpPacketKind.Ack;
        ack[5] = Id;
        BinaryPrimitives.WriteUInt16LittleEndian(ack[6..], start);
        BinaryPrimitives.WriteUInt64LittleEndian(ack[8..], mask);
        Peer.Transmit(ack);
    }
}
