/*
 * Numbers each message and transmits it once, keeping nothing for a resend, so the packet returns
 * to the pool at once. The receiver compares each number with the newest it took.
 */
using System;

namespace KilnEngine;

/// <summary>Unreliable, but an older message than the newest one received is dropped.</summary>
sealed class UdpSequencedChannel(UdpPeer peer, byte id) : UdpChannel(peer, id)
{
    ushort nextSequence;
    ushort lastReceived;
    bool anyReceived;

    public override void Send(ReadOnlySpan<byte> payload, UdpDeliveryTicket? ticket)
    {
        // Nothing is queued: a message sent before the connection stands is dropped.
        if (Peer.ConnectionState != UdpConnectionState.Connected)
            return;
        var packet = NewPacket(UdpPacketKind.Channeled, payload);
        SetSequence(packet, nextSequence++);
        Peer.Transmit(packet.Bytes);
        Peer.Manager.Packets.Return(packet);
    }

    public override void OnPacket(ushort sequence, bool fragment, ReadOnlySpan<byte> body)
    {
        // Fragments are refused too, and anyReceived lets a first sequence of 0 through.
        if (fragment || (anyReceived && Difference(sequence, lastReceived) <= 0))
            return;
        anyReceived = true;
        lastReceived = sequence;
        Peer.Deliver(body, Method);
    }
}
