/*
 * Handles incoming datagrams and both ends of the connection handshake. OnDatagram checks the
 * size, tries pending time requests, runs the packet layer and passes the rest to Dispatch, which
 * sorts handshake and connectionless kinds from packets that need a peer and its token. A connect
 * request waits in the requests map until Accept turns it into a peer, Reject refuses it or
 * ExpireRequests drops it. On the connecting side, OnConnectAccept and OnConnectReject settle the
 * peer that Connect made. The requests and peer maps are shared state and are used under Sync.
 */
using System;
using System.Buffers.Binary;
using System.Collections.Generic;
using System.Net;
using System.Net.Sockets;

namespace KilnEngine;

public sealed partial class UdpManager
{
    /// <summary>Reason byte of a rejection.</summary>
    const byte RejectedByListener = 0;
    const byte RejectedProtocol = 1;

    /// <summary>
    /// Scratch list of ExpireRequests, kept as a field so that a sweep need not allocate a new one.
    /// </summary>
    readonly List<SocketAddress> lapsed = new();

    /// <summary>
    /// One datagram from the socket. Anything that is not a well-formed packet of a known kind, or that names a
    /// connection by a token it does not hold, is dropped without an answer.
    /// </summary>
    void OnDatagram(byte[] buffer, int size, SocketAddress from)
    {
        // A datagram that filled the whole buffer was larger than any packet.
        if (size <= 0 || size > UdpProtocol.MaxPacketSize)
            return;
        lock (Sync)
        {
            // The manager may have stopped while this datagram waited for the lock.
            if (!running)
                return;
            // Counts the bytes as they came off the socket, before the layer, including packets
            // that are dropped further on.
            if (EnableStatistics)
                Statistics.CountReceived(size);
            // Comes before the packet layer, since a time server's answer has not been through it.
            // The count check spares ordinary traffic the attempt.
            if (timeRequests.Count > 0 && TryTimeAnswer(buffer.AsSpan(0, size), from))
                return;

            var data = buffer;
            var offset = 0;
            var length = size;
            if (packetLayer is not null)
            {
                packetLayer.ProcessInboundPacket(from, ref data, ref offset, ref length);
                // The layer may swap the buffer or move the range, so its result is checked again.
                // The sum is taken as long because an offset of 2147483647 plus a length of 1
                // would wrap to a negative int and pass. A length above zero is also what lets
                // Dispatch read the kind byte.
                if (data is null || length <= 0 || offset < 0 || (long)offset + length > data.Length)
                    return;
            }
            Dispatch(data.AsSpan(offset, length), from);
        }
    }

    void Dispatch(ReadOnlySpan<byte> packet, SocketAddress from)
    {
        var now = Now;
        // The cast accepts any byte. A value without a case below, unknown ones included, goes on
        // to the peer and token checks.
        var kind = (UdpPacketKind)packet[0];
        switch (kind)
        {
            case UdpPacketKind.ConnectRequest:
                OnConnectRequest(packet, from, now);
                return;
            case UdpPacketKind.ConnectAccept:
                OnConnectAccept(packet, from, now);
                return;
            case UdpPacketKind.ConnectReject:
                OnConnectReject(packet, from);
                return;
            case UdpPacketKind.Unconnected:
                if (UnconnectedMessagesEnabled)
                    QueueUnconnected(from, packet[1..], UdpUnconnectedMessageKind.BasicMessage);
                return;
            case UdpPacketKind.Broadcast:
                if (BroadcastReceiveEnabled)
                    QueueUnconnected(from, packet[1..], UdpUnconnectedMessageKind.Broadcast);
                return;
            case UdpPacketKind.NatIntroductionRequest:
            case UdpPacketKind.NatIntroduction:
            case UdpPacketKind.NatPunch:
                if (NatPunchEnabled)
                    NatPunchModule.OnPacket(kind, packet[1..], from);
                return;
        }

        if (packet.Length < UdpProtocol.ConnectedHeader || !peersByAddress.TryGetValue(from, out var peer))
            return;
        // A peer still connecting has token 0, so without the first test a packet with four zero
        // bytes there would match it.
        if (peer.Token == 0 || BinaryPrimitives.ReadUInt32LittleEndian(packet[1..]) != peer.Token)
            return;
        peer.OnPacket(kind, packet, now);
    }

    void OnConnectRequest(ReadOnlySpan<byte> packet, SocketAddress from, long now)
    {
        if (packet.Length < UdpProtocol.ConnectRequestHeader)
            return;
        var protocol = BinaryPrimitives.ReadUInt32LittleEndian(packet[1..]);
        var nonce = BinaryPrimitives.ReadUInt32LittleEndian(packet[5..]);

        // Also covers two ends connecting to each other at once: the peer here is still
        // connecting, so the request gets no answer.
        if (peersByAddress.TryGetValue(from, out var existing))
        {
            // The answer was lost: say it again. A live connection is never replaced from its address alone.
            if (existing.ConnectionState == UdpConnectionState.Connected && existing.Nonce == nonce && existing.Token != 0)
                SendAccept(existing);
            return;
        }
        if (protocol != UdpProtocol.ProtocolId)
        {
            // Nothing is stored for a wrong protocol, so each repeat is refused afresh and the
            // listener is not asked.
            SendReject(from, nonce, RejectedProtocol, ReadOnlySpan<byte>.Empty);
            return;
        }
        if (requests.TryGetValue(from, out var waiting))
        {
            // A repeat of a rejected request gets the stored packet again. While the listener has
            // not decided, repeats are ignored and raise no second notice.
            if (waiting.Nonce == nonce && waiting.Rejection is { } rejection)
                SendRaw(rejection, waiting.Address, null);
            return;
        }
        // Rejected requests still being kept count too. When full, the request is dropped in
        // silence, and a later repeat can get in once an entry has gone.
        if (requests.Count >= UdpProtocol.MaxPendingRequests)
            return;

        // One private copy serves as both the map key and the request's address, so Accept and
        // Reject find the entry with it.
        var address = Copy(from);
        var request = new UdpConnectionRequest(this, address, EndPointOf(address), nonce, packet[UdpProtocol.ConnectRequestHeader..].ToArray(), now);
        requests.Add(address, request);
        QueueRequest(request);
    }

    internal UdpPeer? Accept(UdpConnectionRequest request)
    {
        UdpPeer peer;
        lock (Sync)
        {
            // A request can be settled once, and it must be the very object in the map: one that
            // lapsed does not count even if a newer request waits under the same address.
            if (!running || request.Settled || !requests.TryGetValue(request.Address, out var held) || held != request)
                return null;
            request.Settled = true;
            requests.Remove(request.Address);
            // A local Connect to this address may have made a peer since the request arrived. The
            // request is used up and that peer stays.
            if (peersByAddress.ContainsKey(request.Address))
                return null;
            // Takes over the request's nonce, by which OnConnectRequest recognises a repeat and
            // sends the accept again.
            peer = AddPeer(request.Address, request.RemoteEndPoint, UdpConnectionState.Connected, request.Nonce);
            // Must be set before SendAccept, which writes it into the packet.
            peer.Token = NewToken();
            SendAccept(peer);
            peer.OnConnected(Now);
            QueueConnect(peer);
        }
        DeliverUnsynced();
        return peer;
    }

    internal void Reject(UdpConnectionRequest request, ReadOnlySpan<byte> data, bool force)
    {
        var room = UdpProtocol.SafeMtu - ExtraPacketSizeForLayer - UdpProtocol.ConnectRejectHeader;
        if (data.Length > room)
            throw new ArgumentException($"rejection data of {data.Length} bytes is larger than the {room} that fit in one packet", nameof(data));
        lock (Sync)
        {
            if (!running || request.Settled || !requests.TryGetValue(request.Address, out var held) || held != request)
                return;
            request.Settled = true;
            var packet = SendReject(request.Address, request.Nonce, RejectedByListener, data);
            if (force)
            {
                // With force nothing is remembered, so a repeat of the request counts as new and
                // asks the listener again.
                requests.Remove(request.Address);
            }
            else
            {
                // Kept so that a repeat of the request, whose rejection was lost, hears it again.
                request.Rejection = packet;
                // Restarts the clock, so the stored rejection is kept for a full time-out from now
                // and not from the request's arrival.
                request.ArrivedAt = Now;
            }
        }
    }

    /// <summary>
    /// Layout: the kind, the nonce in bytes 1 to 4, the reason in byte 5, then the data. It is a
    /// heap array because Reject stores it for repeats.
    /// </summary>
    byte[] SendReject(SocketAddress to, uint nonce, byte reason, ReadOnlySpan<byte> data)
    {
        var packet = new byte[UdpProtocol.ConnectRejectHeader + data.Length];
        packet[0] = (byte)UdpPacketKind.ConnectReject;
        BinaryPrimitives.WriteUInt32LittleEndian(packet.AsSpan(1), nonce);
        packet[5] = reason;
        data.CopyTo(packet.AsSpan(UdpProtocol.ConnectRejectHeader));
        SendRaw(packet, to, null);
        return packet;
    }

    void SendAccept(UdpPeer peer)
    {
        // Nine bytes: 1 for the kind, 4 for the nonce and 4 for the token. A resend carries the
        // same token, so both ends still agree.
        Span<byte> packet = stackalloc byte[9];
        packet[0] = (byte)UdpPacketKind.ConnectAccept;
        BinaryPrimitives.WriteUInt32LittleEndian(packet[1..], peer.Nonce);
        BinaryPrimitives.WriteUInt32LittleEndian(packet[5..], peer.Token);
        SendRaw(packet, peer.Address, peer);
    }

    void OnConnectAccept(ReadOnlySpan<byte> packet, SocketAddress from, long now)
    {
        if (packet.Length < 9 || !peersByAddress.TryGetValue(from, out var peer))
            return;
        var token = BinaryPrimitives.ReadUInt32LittleEndian(packet[5..]);
        // A repeated accept finds the peer already connected and changes nothing. A zero token is
        // refused because Dispatch would then drop the peer's packets.
        if (peer.ConnectionState != UdpConnectionState.Connecting || peer.Nonce != BinaryPrimitives.ReadUInt32LittleEndian(packet[1..]) || token == 0)
            return;
        peer.Token = token;
        peer.ConnectionState = UdpConnectionState.Connected;
        peer.LastPacketAt = now;
        // Time since the latest request: sent at 1000 and accepted at 1040 gives 40 ms.
        peer.MeasureHandshake(now - peer.LastAttemptAt);
        peer.OnConnected(now);
        QueueConnect(peer);
    }

    void OnConnectReject(ReadOnlySpan<byte> packet, SocketAddress from)
    {
        if (packet.Length < UdpProtocol.ConnectRejectHeader || !peersByAddress.TryGetValue(from, out var peer))
            return;
        if (peer.ConnectionState != UdpConnectionState.Connecting || peer.Nonce != BinaryPrimitives.ReadUInt32LittleEndian(packet[1..]))
            return;
        // Any reason byte other than RejectedProtocol counts as a plain rejection.
        var reason = packet[5] == RejectedProtocol ? UdpDisconnectReason.InvalidProtocol : UdpDisconnectReason.Rejected;
        DropPeer(peer, reason, SocketError.Success, packet[UdpProtocol.ConnectRejectHeader..]);
    }

    /// <summary>
    /// Call under Sync, like the other users of requests. Lapsed requests get no answer.
    /// </summary>
    void ExpireRequests(long now)
    {
        if (requests.Count == 0)
            return;
        lapsed.Clear();
        foreach (var (address, request) in requests)
        {
            // Strictly greater: with a time-out of 5000, a request from 1000 is still kept at 6000
            // and goes at 6001.
            if (now - request.ArrivedAt > DisconnectTimeout)
                lapsed.Add(address);
        }
        foreach (var address in lapsed)
        {
            // Settled as well as removed, so an Accept or Reject that the listener calls later
            // does nothing.
            requests[address].Settled = true;
            requests.Remove(address);
        }
    }
}
