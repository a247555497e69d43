/*
 * Keeps at most one message in flight and resends it until it is acknowledged or replaced by a
 * newer one. Send numbers and transmits it, Update repeats it after the resend delay, and OnAck
 * releases it. OnPacket records the newest sequence taken, from which Update builds the
 * acknowledgement.
 */
using System;

namespace KilnEngine;

/// <summary>
/// Reliable for the newest message only: a new send replaces the one still waiting for its acknowledgement, and
/// the receiver takes a message only when it is newer than the last one it took.
/// </summary>
sealed class UdpReliableSequencedChannel(UdpPeer peer, byte id) : UdpChannel(peer, id)
{
    UdpPacket? pending;
    ushort nextSequence;
    ushort lastReceived;
    bool anyReceived;
    bool ackDue;

    public override int QueuedCount => pending is null ? 0 : 1;

    public override void Send(ReadOnlySpan<byte> payload, UdpDeliveryTicket? ticket)
    {
        if (pending is not null)
            Peer.Manager.Packets.Return(pending);
        pending = NewPacket(UdpPacketKind.Channeled, payload);
        pending.Ticket = ticket;
        SetSequence(pending, nextSequence++);
        // Marks a packet not yet transmitted: Update sends it without waiting for the delay, and
        // Transmit counts no loss for it.
        pending.SentAt = -1;
        if (Peer.ConnectionState == UdpConnectionState.Connected)
            Transmit(pending, Peer.Manager.Now);
    }

    void Transmit(UdpPacket packet, long now)
    {
        if (packet.SentAt >= 0)
            Peer.CountLoss();
        packet.SentAt = now;
        Peer.Transmit(packet.Bytes);
    }

    public override void OnPacket(ushort sequence, bool fragment, ReadOnlySpan<byte> body)
    {
        if (fragment)
            return;
        // Set before the age check, so a repeat is acknowledged again in case the earlier answer
        // was lost.
        ackDue = true;
        // Without the flag, a first sequence of 0 would equal the initial lastReceived and be
        // dropped.
        if (anyReceived && Difference(sequence, lastReceived) <= 0)
            return;
        anyReceived = true;
        lastReceived = sequence;
        Peer.Deliver(body, Method);
    }

    public override void OnAck(ushort windowStart, ulong mask)
    {
        // The window start is one past the newest sequence the peer took: 6 releases a pending 5,
        // while 5 leaves it waiting.
        if (pending is null || Difference(pending.Sequence, windowStart) >= 0)
            return;
        Peer.Delivered(pending.Ticket);
        Peer.Manager.Packets.Return(pending);
        pending = null;
    }

    public override void Update(long now)
    {
        if (pending is not null && (pending.SentAt < 0 || now - pending.SentAt >= Peer.ResendDelay))
            Transmit(pending, now);
        if (ackDue)
        {
            ackDue = false;
            SendAck((ushort)(lastReceived + 1), 0);
        }
    }

    public override void Clear()
    {
        if (pending is not null)
            Peer.Manager.Packets.Return(pending);
        pending = null;
    }
}
