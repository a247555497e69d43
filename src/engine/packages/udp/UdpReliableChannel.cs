/*
 * Sends messages as numbered packets and resends each one until the peer acknowledges it. Send
 * cuts a message into packets and queues them; Flush numbers them and moves them into the send
 * window, Update resends the late ones, and OnAck frees their slots so that Flush can go on. On
 * the receiving side OnPacket drops repeats and passes bodies to Take, which delivers them or
 * joins fragments, while Update sends the acknowledgement that OnPacket made due. Sequences are
 * 16-bit and wrap.
 */
using System;
using System.Buffers.Binary;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Reliable delivery, ordered or not, with a window of <see cref="UdpProtocol.WindowSize"/> packets in flight. A
/// message too large for one packet goes as consecutive fragments. The receiver keeps nothing outside its window,
/// so a peer cannot make it hold more than one window of packets and the fragments of unfinished messages.
/// </summary>
sealed class UdpReliableChannel : UdpChannel
{
    const int Window = UdpProtocol.WindowSize;

    readonly bool ordered;

    // Sending: slot s % Window holds sequence s while it waits for its acknowledgement.
    readonly UdpPacket?[] pending = new UdpPacket?[Window];
    /// <summary>
    /// Packets without a sequence number yet; Flush numbers them in queue order as the window gets
    /// room.
    /// </summary>
    readonly Queue<UdpPacket> waiting = new();
    ushort nextSequence;
    ushort sendWindowStart;

    // Receiving: everything before receiveWindowStart has arrived.
    readonly bool[] received = new bool[Window];
    /// <summary>
    /// Null when unordered, since bodies are then delivered on arrival and only the received flags
    /// are needed.
    /// </summary>
    readonly UdpPacket?[]? buffered;
    ushort receiveWindowStart;
    bool ackDue;

    readonly UdpFragmentAssembler assembler;

    public UdpReliableChannel(UdpPeer peer, byte id, bool ordered) : base(peer, id)
    {
        this.ordered = ordered;
        buffered = ordered ? new UdpPacket?[Window] : null;
        assembler = new UdpFragmentAssembler(ordered);
    }

    /// <summary>
    /// The cast keeps the difference right when the sequence wraps: next 2 and start 65534 give 4.
    /// Packets acknowledged behind an older unacknowledged one still count.
    /// </summary>
    public override int QueuedCount => waiting.Count + (ushort)(nextSequence - sendWindowStart);

    public override void Send(ReadOnlySpan<byte> payload, UdpDeliveryTicket? ticket)
    {
        var single = Peer.MaxPayload(UdpPacketKind.Channeled);
        if (payload.Length <= single)
        {
            var packet = NewPacket(UdpPacketKind.Channeled, payload);
            packet.Ticket = ticket;
            waiting.Enqueue(packet);
        }
        else
        {
            var part = Peer.MaxPayload(UdpPacketKind.Fragment);
            // Rounds up: 2500 bytes in parts of 1000 give 3499 / 1000 = 3 fragments, the last of
            // 500 bytes. The limit is checked before anything is queued, so a refused message
            // leaves no fragments behind.
            var count = (payload.Length + part - 1) / part;
            if (count > UdpProtocol.MaxFragments)
                throw new ArgumentException($"a message of {payload.Length} bytes needs {count} fragments, more than the {UdpProtocol.MaxFragments} allowed", nameof(payload));
            // All fragments share the ticket and OnAck reports it once for each, so the count must
            // be set before Flush can send the first.
            if (ticket is not null)
                ticket.Remaining = count;
            var group = Peer.NextFragmentGroup();
            for (var index = 0; index < count; index++)
            {
                var slice = payload.Slice(index * part, Math.Min(part, payload.Length - index * part));
                var packet = NewPacket(UdpPacketKind.Fragment, slice, 6);
                var header = packet.Data.AsSpan(UdpProtocol.ChanneledHeader);
                BinaryPrimitives.WriteUInt16LittleEndian(header, group);
                BinaryPrimitives.WriteUInt16LittleEndian(header[2..], (ushort)index);
                BinaryPrimitives.WriteUInt16LittleEndian(header[4..], (ushort)count);
                packet.Ticket = ticket;
                waiting.Enqueue(packet);
            }
        }
        // Until the peer is connected, packets stay queued without a sequence number.
        if (Peer.ConnectionState == UdpConnectionState.Connected)
            Flush(Peer.Manager.Now);
    }

    void Flush(long now)
    {
        // Two sequences 64 apart share a slot, so sending past the window would overwrite a packet
        // that still waits for its acknowledgement.
        while (waiting.Count > 0 && (ushort)(nextSequence - sendWindowStart) < Window)
        {
            var packet = waiting.Dequeue();
            SetSequence(packet, nextSequence++);
            pending[packet.Sequence % Window] = packet;
            packet.SentAt = now;
            Peer.Transmit(packet.Bytes);
        }
    }

    public override void Update(long now)
    {
        var delay = Peer.ResendDelay;
        for (var s = sendWindowStart; s != nextSequence; s++)
        {
            var packet = pending[s % Window];
            // An empty slot inside the window was acknowledged ahead of an older packet.
            if (packet is null || now - packet.SentAt < delay)
                continue;
            packet.SentAt = now;
            Peer.CountLoss();
            Peer.Transmit(packet.Bytes);
        }
        Flush(now);
        // One acknowledgement answers everything that arrived since the last update.
        if (ackDue)
        {
            ackDue = false;
            ulong mask = 0;
            // Bit i stands for receiveWindowStart + i; what lies before the start is acknowledged
            // by the start itself. With start 10 and only 12 arrived beyond it, the mask is 4.
            for (var i = 0; i < Window; i++)
            {
                if (received[(receiveWindowStart + i) % Window])
                    mask |= 1UL << i;
            }
            SendAck(receiveWindowStart, mask);
        }
    }

    public override void OnAck(ushort windowStart, ulong mask)
    {
        for (var s = sendWindowStart; s != nextSequence; s++)
        {
            var packet = pending[s % Window];
            if (packet is null)
                continue;
            var offset = Difference(s, windowStart);
            // A negative offset lies before the peer's window and has arrived. Otherwise the
            // packet stays pending unless its bit is set: start 10 and mask 4 release 9 and 12 but
            // keep 10 and 11.
            if (offset >= 0 && (offset >= Window || (mask >> offset & 1) == 0))
                continue;
            pending[s % Window] = null;
            Peer.Delivered(packet.Ticket);
            Peer.Manager.Packets.Return(packet);
        }
        // The start moves only over freed slots without a gap, so an unacknowledged 10 holds the
        // window even when 12 is done.
        while (sendWindowStart != nextSequence && pending[sendWindowStart % Window] is null)
            sendWindowStart++;
        Flush(Peer.Manager.Now);
    }

    public override void OnPacket(ushort sequence, bool fragment, ReadOnlySpan<byte> body)
    {
        // Also a repeat is answered: the sender may have lost the acknowledgement.
        ackDue = true;
        var offset = Difference(sequence, receiveWindowStart);
        // A negative offset is a repeat of something already taken, and one of 64 or more would
        // land in a slot that belongs to another sequence.
        if (offset < 0 || offset >= Window)
            return;
        var slot = sequence % Window;
        if (received[slot])
            return;

        if (!ordered)
        {
            received[slot] = true;
            Take(fragment, body);
            while (received[receiveWindowStart % Window])
            {
                // The flag must be cleared as the start passes, because the slot next stands for
                // the sequence 64 higher, which would otherwise be dropped as a repeat.
                received[receiveWindowStart % Window] = false;
                receiveWindowStart++;
            }
            return;
        }

        if (offset > 0)
        {
            // Kept until the gap before it closes; the first byte says whether it is a fragment.
            var packet = Peer.Manager.Packets.Rent();
            packet.Data[0] = fragment ? (byte)1 : (byte)0;
            body.CopyTo(packet.Data.AsSpan(1));
            packet.Size = body.Length + 1;
            buffered![slot] = packet;
            received[slot] = true;
            return;
        }

        // The packet at the start needs no slot. With start 10 and 11 and 12 buffered, the arrival
        // of 10 delivers 10, 11 and 12 in turn and leaves the start at 13.
        Take(fragment, body);
        receiveWindowStart++;
        while (received[receiveWindowStart % Window])
        {
            var next = receiveWindowStart % Window;
            var packet = buffered![next]!;
            buffered[next] = null;
            received[next] = false;
            receiveWindowStart++;
            Take(packet.Data[0] == 1, packet.Data.AsSpan(1, packet.Size - 1));
            // Returned only after Take, which reads the body straight from the packet's array.
            Peer.Manager.Packets.Return(packet);
        }
    }

    void Take(bool fragment, ReadOnlySpan<byte> body)
    {
        if (!fragment)
        {
            Peer.Deliver(body, Method);
            return;
        }
        // A fragment's body opens with group, index and count, two bytes each; a shorter one is
        // dropped.
        if (body.Length < 6)
            return;
        var group = BinaryPrimitives.ReadUInt16LittleEndian(body);
        var index = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
        var count = BinaryPrimitives.ReadUInt16LittleEndian(body[4..]);
        if (assembler.Add(group, index, count, body[6..], out var whole))
            Peer.Deliver(whole, Method);
    }

    public override void Clear()
    {
        for (var i = 0; i < Window; i++)
        {
            if (pending[i] is { } packet)
                Peer.Manager.Packets.Return(packet);
            // Emptied slots keep a second Clear from returning the same packet to the pool twice.
            pending[i] = null;
            if (buffered?[i] is { } kept)
                Peer.Manager.Packets.Return(kept);
            if (buffered is not null)
                buffered[i] = null;
        }
        while (waiting.TryDequeue(out var packet))
            Peer.Manager.Packets.Return(packet);
        assembler.Clear();
    }
}
