/*
 * Opens and closes connections and keeps the peer tables in step. Connect registers a connecting
 * peer and sends the first request; AddPeer enters a peer in the id table, the address map and the
 * peers list, and DropPeer takes it out again. A polite disconnect moves the peer from peers to
 * closing, where it keeps its id and address until FinishDisconnect or a remote disconnect drops
 * it. The tables and peer states change under Sync, while unsynced notices are delivered after the
 * lock is released.
 */
using System;
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;

namespace KilnEngine;

public sealed partial class UdpManager
{
    /// <summary>A host name to connect to is looked up for at most this long.</summary>
    const int HostLookupMilliseconds = 5000;

    public UdpPeer? Connect(string address, int port, string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Connect(address, port, UdpDataWriter.FromString(key));
    }

    /// <summary>Connects to a host text (an address, or a name that is looked up); null when it has no address.</summary>
    public UdpPeer? Connect(string address, int port, UdpDataWriter connectionData)
    {
        ArgumentNullException.ThrowIfNull(address);
        // Checked ahead of the lookup, so a stopped manager fails at once and does not wait for a
        // host name.
        CheckRunning();
        IPAddress resolved;
        try
        {
            // The four exception types caught below become null; anything else the lookup throws
            // reaches the caller.
            resolved = UdpDataReader.ResolveHost(address);
        }
        catch (Exception e) when (e is System.IO.InvalidDataException or TimeoutException or SocketException or AggregateException)
        {
            return null;
        }
        return Connect(new IPEndPoint(resolved, port), connectionData);
    }

    public UdpPeer? Connect(IPEndPoint target, string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Connect(target, UdpDataWriter.FromString(key));
    }

    /// <summary>
    /// Starts connecting and gives the peer at once, connecting; the connection data goes with each request. A peer
    /// already connecting or connected to that end point is given again.
    /// </summary>
    public UdpPeer? Connect(IPEndPoint target, UdpDataWriter connectionData)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(connectionData);
        CheckRunning();
        // What remains of one safe-sized packet after the packet layer's extra bytes and the
        // request header. The check also bounds the stack buffer in SendConnectRequest.
        var room = UdpProtocol.SafeMtu - ExtraPacketSizeForLayer - UdpProtocol.ConnectRequestHeader;
        if (connectionData.Length > room)
            throw new ArgumentException($"connection data of {connectionData.Length} bytes is larger than the {room} that fit in one packet", nameof(connectionData));
        UdpPeer peer;
        lock (Sync)
        {
            // Repeated under the lock, because the manager may have stopped since the first check.
            CheckRunning();
            var address = AddressFor(target);
            // A peer still disconnecting holds its address until it is dropped, so connecting
            // there again gives null for that time.
            if (peersByAddress.TryGetValue(address, out var existing))
                return existing.ConnectionState is UdpConnectionState.Connected or UdpConnectionState.Connecting ? existing : null;
            // The end point is rebuilt because IPEndPoint is mutable and the caller keeps the one
            // passed in. The random nonce marks this attempt: an accept or reject that does not
            // repeat it is ignored.
            peer = AddPeer(address, new IPEndPoint(target.Address, target.Port), UdpConnectionState.Connecting, NewToken());
            peer.ConnectData = connectionData.CopyData();
            SendConnectRequest(peer);
        }
        return peer;
    }

    void CheckRunning()
    {
        if (!running)
            throw new InvalidOperationException("the UDP manager is not running: start it first");
    }

    /// <summary>
    /// Call under Sync, after checking that the address is free: the address map's Add throws on a
    /// duplicate, by which time the id slot is already filled.
    /// </summary>
    UdpPeer AddPeer(SocketAddress address, IPEndPoint endPoint, UdpConnectionState state, uint nonce)
    {
        var peer = new UdpPeer(this, TakeId(), address, endPoint, state, nonce);
        peersById[peer.Id] = peer;
        peersByAddress.Add(address, peer);
        peers.Add(peer);
        return peer;
    }

    internal void SendConnectRequest(UdpPeer peer)
    {
        // Layout: the kind in byte 0, the protocol id in bytes 1 to 4, the nonce in bytes 5 to 8,
        // both little-endian, then the connection data from the end of the header.
        Span<byte> packet = stackalloc byte[UdpProtocol.ConnectRequestHeader + peer.ConnectData.Length];
        packet[0] = (byte)UdpPacketKind.ConnectRequest;
        BinaryPrimitives.WriteUInt32LittleEndian(packet[1..], UdpProtocol.ProtocolId);
        BinaryPrimitives.WriteUInt32LittleEndian(packet[5..], peer.Nonce);
        peer.ConnectData.CopyTo(packet[UdpProtocol.ConnectRequestHeader..]);
        // OnConnectAccept measures the handshake from this time, so it has to move with each
        // request sent.
        peer.LastAttemptAt = Now;
        peer.Attempts++;
        SendRaw(packet, peer.Address, peer);
    }

    internal void SendDisconnect(UdpPeer peer)
    {
        // Writes the kind and the data. Bytes 1 to 4, where Dispatch reads the token of a
        // connected packet, are not set here; the packet goes out through the peer's Transmit.
        Span<byte> packet = stackalloc byte[UdpProtocol.ConnectedHeader + peer.DisconnectData.Length];
        packet[0] = (byte)UdpPacketKind.Disconnect;
        peer.DisconnectData.CopyTo(packet[UdpProtocol.ConnectedHeader..]);
        peer.LastAttemptAt = Now;
        peer.Transmit(packet);
    }

    /// <summary>Ends the connection here and queues its disconnect notice. Under the lock.</summary>
    internal void DropPeer(UdpPeer peer, UdpDisconnectReason reason, SocketError error = SocketError.Success, ReadOnlySpan<byte> data = default, bool notify = true)
    {
        // Makes a second drop harmless: no second notice, and the id is not freed twice.
        if (peer.ConnectionState == UdpConnectionState.Disconnected)
            return;
        // The peer is in one of these two lists, depending on whether a polite disconnect has
        // begun; removing from the other does nothing.
        peers.Remove(peer);
        closing.Remove(peer);
        // The entry is removed when it still points at this peer, so a different peer under the
        // same address would keep its place.
        if (peersByAddress.TryGetValue(peer.Address, out var held) && held == peer)
            peersByAddress.Remove(peer.Address);
        if (peersById[peer.Id] == peer)
        {
            peersById[peer.Id] = null;
            freeIds.Push(peer.Id);
        }
        // Read before the state is overwritten. DisconnectPeer has already queued the notice for a
        // disconnecting peer, so a second one is held back here.
        var wasDisconnecting = peer.ConnectionState == UdpConnectionState.Disconnecting;
        peer.ConnectionState = UdpConnectionState.Disconnected;
        peer.ClearChannels();
        // A rejection or remote close gives the listener a reader even when no data came; other
        // reasons give one when there are bytes to read.
        if (notify && !wasDisconnecting)
            QueueDisconnect(peer, reason, error, data, withData: data.Length > 0 || reason is UdpDisconnectReason.Rejected or UdpDisconnectReason.RemoteClosed);
    }

    /// <summary>The disconnect notice was acknowledged, or waited for long enough.</summary>
    internal void FinishDisconnect(UdpPeer peer) => DropPeer(peer, UdpDisconnectReason.LocalDisconnect, notify: false);

    internal void OnRemoteDisconnect(UdpPeer peer, ReadOnlySpan<byte> data)
    {
        // Acknowledged before the peer is dropped, so the other end can stop repeating its
        // disconnect.
        Span<byte> ack = stackalloc byte[UdpProtocol.ConnectedHeader];
        ack[0] = (byte)UdpPacketKind.DisconnectAck;
        peer.Transmit(ack);
        DropPeer(peer, UdpDisconnectReason.RemoteClosed, SocketError.Success, data);
    }

    /// <summary>
    /// Disconnects a peer of this manager. The listener hears of it at once; the other end is told until it
    /// answers or the disconnect time-out passes. By force, the other end is not told and finds out by time-out.
    /// </summary>
    internal void DisconnectPeer(UdpPeer peer, ReadOnlySpan<byte> data, bool force)
    {
        if (peer.Manager != this)
            throw new ArgumentException("the peer belongs to another UDP manager", nameof(peer));
        var room = UdpProtocol.SafeMtu - ExtraPacketSizeForLayer - UdpProtocol.ConnectedHeader;
        if (data.Length > room)
            throw new ArgumentException($"disconnect data of {data.Length} bytes is larger than the {room} that fit in one packet", nameof(data));
        lock (Sync)
        {
            if (peer.ConnectionState is UdpConnectionState.Disconnected or UdpConnectionState.Disconnecting)
                return;
            // A connecting peer has no token from the other end yet, so there is no connection to
            // close there and it is dropped at once, as if by force.
            if (force || peer.ConnectionState == UdpConnectionState.Connecting)
            {
                DropPeer(peer, UdpDisconnectReason.LocalDisconnect);
            }
            else
            {
                // Leaves the peers list but stays in the id and address tables, so packets from
                // its address still find it.
                peers.Remove(peer);
                closing.Add(peer);
                peer.ClearChannels();
                peer.ConnectionState = UdpConnectionState.Disconnecting;
                peer.DisconnectStartedAt = Now;
                // Copied because the span is valid just for this call, while the notice may be
                // sent again later.
                peer.DisconnectData = data.ToArray();
                SendDisconnect(peer);
                QueueDisconnect(peer, UdpDisconnectReason.LocalDisconnect, SocketError.Success, default, withData: false);
            }
        }
        // Outside the lock, so an unsynced listener does not run inside this method's hold on
        // Sync.
        DeliverUnsynced();
    }

    public void DisconnectPeer(UdpPeer peer)
    {
        ArgumentNullException.ThrowIfNull(peer);
        DisconnectPeer(peer, ReadOnlySpan<byte>.Empty, force: false);
    }

    public void DisconnectPeer(UdpPeer peer, byte[]? data) => DisconnectPeer(peer, data, 0, data?.Length ?? 0);

    public void DisconnectPeer(UdpPeer peer, UdpDataWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        DisconnectPeer(peer, writer.Data, 0, writer.Length);
    }

    /// <summary>
    /// With null data the start and count are ignored and not range-checked; the notice then goes
    /// out empty.
    /// </summary>
    public void DisconnectPeer(UdpPeer peer, byte[]? data, int start, int count)
    {
        ArgumentNullException.ThrowIfNull(peer);
        if (data is not null)
            UdpRange.Check(data, start, count);
        DisconnectPeer(peer, data is null ? ReadOnlySpan<byte>.Empty : data.AsSpan(start, count), force: false);
    }

    /// <summary>Ends the connection without telling the other end.</summary>
    public void DisconnectPeerForce(UdpPeer peer)
    {
        ArgumentNullException.ThrowIfNull(peer);
        DisconnectPeer(peer, ReadOnlySpan<byte>.Empty, force: true);
    }

    public void DisconnectAll() => DisconnectAll(null, 0, 0);

    /// <summary>Disconnects every peer, sending the byte range with each notice.</summary>
    public void DisconnectAll(byte[]? data, int start, int count)
    {
        if (data is not null)
            UdpRange.Check(data, start, count);
        UdpPeer[] all;
        // A snapshot, because DisconnectPeer removes from this list and may run listener code
        // between peers. A peer that has closed in the meantime is skipped by the state check
        // there.
        lock (Sync)
            all = peers.ToArray();
        foreach (var peer in all)
            DisconnectPeer(peer, data is null ? ReadOnlySpan<byte>.Empty : data.AsSpan(start, count), force: false);
    }

    /// <summary>A random non-zero 32-bit value: connection tokens and request nonces are not guessable.</summary>
    static uint NewToken()
    {
        Span<byte> bytes = stackalloc byte[4];
        while (true)
        {
            // Zero is drawn again because a Token of 0 means that the peer has none yet.
            RandomNumberGenerator.Fill(bytes);
            var value = BinaryPrimitives.ReadUInt32LittleEndian(bytes);
            if (value != 0)
                return value;
        }
    }

    /// <summary>
    /// For an address that will be stored as a dictionary key: a key whose bytes changed after
    /// insertion could no longer be found.
    /// </summary>
    static SocketAddress Copy(SocketAddress address)
    {
        var copy = new SocketAddress(address.Family, address.Size);
        address.Buffer.Span[..address.Size].CopyTo(copy.Buffer.Span);
        return copy;
    }

    static IPEndPoint EndPointOf(SocketAddress address)
    {
        // Create needs a template of the address's own family. On a dual-mode socket an IPv4
        // sender therefore comes out as an IPv6-mapped end point.
        var template = address.Family == AddressFamily.InterNetworkV6 ? new IPEndPoint(IPAddress.IPv6Any, 0) : new IPEndPoint(IPAddress.Any, 0);
        return (IPEndPoint)template.Create(address);
    }

    /// <summary>The socket address under which an end point is sent to and known: IPv4 is mapped on a dual-mode socket.</summary>
    SocketAddress AddressFor(IPEndPoint endPoint)
    {
        // The result must equal the form in which the socket reports the sender, or the lookups in
        // peersByAddress would miss the peer's answers.
        if (IPv6Mode == UdpIPv6Mode.DualMode && endPoint.AddressFamily == AddressFamily.InterNetwork)
            return new IPEndPoint(endPoint.Address.MapToIPv6(), endPoint.Port).Serialize();
        return endPoint.Serialize();
    }
}
