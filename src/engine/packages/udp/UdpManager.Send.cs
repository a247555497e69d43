/*
 * Carries outgoing packets to the sockets and offers the sends that address many peers or no
 * connection at all. SendToAll hands the payload to each connected peer's own Send, while
 * unconnected and broadcast messages get a kind byte in SendLoose and skip the peers. Raw packets
 * pass through the link simulation when it is on and otherwise go straight to SendToSocket, which
 * applies the packet layer. The manager's lock must be held around that path, because the layer's
 * scratch buffer is shared by every send.
 */
using System;
using System.Collections.Generic;
using System.Net;
using System.Net.Sockets;

namespace KilnEngine;

public sealed partial class UdpManager
{
    // The packet layer works on a copy: reliable packets stay as they are for their resends.
    readonly byte[] layerScratch = new byte[UdpProtocol.MaxPacketSize + 256];

    /// <summary>
    /// Hands one packet to the link: through the simulation when it is on, then the packet layer and the socket.
    /// Under the lock.
    /// </summary>
    internal void SendRaw(ReadOnlySpan<byte> packet, SocketAddress to, UdpPeer? peer)
    {
        if (simulation.IsOn)
            simulation.Send(packet, to, peer);
        else
            SendToSocket(packet, to, peer);
    }

    /// <summary>
    /// Under the lock. The peer serves only the statistics and may be null. True means the socket
    /// took the datagram, not that it arrived.
    /// </summary>
    internal bool SendToSocket(ReadOnlySpan<byte> packet, SocketAddress to, UdpPeer? peer)
    {
        // The address family picks the socket; without one for it the packet is dropped and no
        // error is queued.
        var socket = sockets.For(to.Family);
        if (socket is null)
            return false;
        var datagram = packet;
        if (packetLayer is not null)
        {
            // The copy throws if the packet is longer than the scratch buffer, so callers must
            // keep packets within it.
            packet.CopyTo(layerScratch);
            var data = layerScratch;
            var offset = 0;
            var length = packet.Length;
            // The layer may change the bytes in place, move the offset, change the length or put
            // another array in place of the scratch one, so all three are read back afterwards.
            packetLayer.ProcessOutBoundPacket(to, ref data, ref offset, ref length);
            // The sum is taken as long because two large ints would wrap: 2,000,000,000 +
            // 2,000,000,000 becomes -294,967,296 as an int and would pass the check.
            if (data is null || length <= 0 || offset < 0 || (long)offset + length > data.Length)
                return false;
            datagram = data.AsSpan(offset, length);
        }
        try
        {
            socket.SendTo(datagram, SocketFlags.None, to);
        }
        catch (SocketException e)
        {
            // The caller sees only false; the reason reaches the listener as a queued error.
            QueueError(to, e.SocketErrorCode);
            return false;
        }
        catch (ObjectDisposedException)
        {
            return false;
        }
        if (EnableStatistics)
        {
            // Counted only after a successful send, and with the size the layer left, not the size
            // handed in.
            Statistics.CountSent(datagram.Length);
            peer?.Statistics.CountSent(datagram.Length);
        }
        return true;
    }

    public void SendToAll(UdpDataWriter writer, UdpDeliveryMethod deliveryMethod) => SendToAll(writer, 0, deliveryMethod, null);
    public void SendToAll(UdpDataWriter writer, byte channelNumber, UdpDeliveryMethod deliveryMethod) => SendToAll(writer, channelNumber, deliveryMethod, null);
    public void SendToAll(UdpDataWriter writer, UdpDeliveryMethod deliveryMethod, UdpPeer? excludePeer) => SendToAll(writer, 0, deliveryMethod, excludePeer);

    public void SendToAll(UdpDataWriter writer, byte channelNumber, UdpDeliveryMethod deliveryMethod, UdpPeer? excludePeer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        SendToAll(writer.Data, 0, writer.Length, channelNumber, deliveryMethod, excludePeer);
    }

    /// <summary>
    /// A null array counts as length 0 here, so it gets as far as the range check in the last
    /// overload instead of failing on Length.
    /// </summary>
    public void SendToAll(byte[] data, UdpDeliveryMethod deliveryMethod) => SendToAll(data, 0, data?.Length ?? 0, 0, deliveryMethod, null);
    public void SendToAll(byte[] data, byte channelNumber, UdpDeliveryMethod deliveryMethod) => SendToAll(data, 0, data?.Length ?? 0, channelNumber, deliveryMethod, null);
    public void SendToAll(byte[] data, UdpDeliveryMethod deliveryMethod, UdpPeer? excludePeer) => SendToAll(data, 0, data?.Length ?? 0, 0, deliveryMethod, excludePeer);
    public void SendToAll(byte[] data, byte channelNumber, UdpDeliveryMethod deliveryMethod, UdpPeer? excludePeer) => SendToAll(data, 0, data?.Length ?? 0, channelNumber, deliveryMethod, excludePeer);
    public void SendToAll(byte[] data, int start, int length, UdpDeliveryMethod deliveryMethod) => SendToAll(data, start, length, 0, deliveryMethod, null);
    public void SendToAll(byte[] data, int start, int length, byte channelNumber, UdpDeliveryMethod deliveryMethod) => SendToAll(data, start, length, channelNumber, deliveryMethod, null);
    public void SendToAll(byte[] data, int start, int length, UdpDeliveryMethod deliveryMethod, UdpPeer? excludePeer) => SendToAll(data, start, length, 0, deliveryMethod, excludePeer);

    /// <summary>Sends to every connected peer but <paramref name="excludePeer"/>.</summary>
    public void SendToAll(byte[] data, int start, int length, byte channelNumber, UdpDeliveryMethod deliveryMethod, UdpPeer? excludePeer)
    {
        // Checked before the loop, so a bad range fails before any peer has been sent anything.
        UdpRange.Check(data, start, length);
        lock (Sync)
        {
            foreach (var peer in peers)
            {
                // The list also holds peers that are still connecting, hence the state test. A
                // null excludePeer matches none.
                if (peer != excludePeer && peer.ConnectionState == UdpConnectionState.Connected)
                    peer.Send(data.AsSpan(start, length), channelNumber, deliveryMethod, null);
            }
        }
    }

    public bool SendUnconnectedMessage(byte[] message, IPEndPoint remoteEndPoint) => SendUnconnectedMessage(message, 0, message?.Length ?? 0, remoteEndPoint);

    public bool SendUnconnectedMessage(UdpDataWriter writer, IPEndPoint remoteEndPoint)
    {
        ArgumentNullException.ThrowIfNull(writer);
        return SendUnconnectedMessage(writer.Data, 0, writer.Length, remoteEndPoint);
    }

    /// <summary>One datagram outside any connection; false when it is too large, the manager is stopped or the socket refuses.</summary>
    public bool SendUnconnectedMessage(byte[] message, int start, int length, IPEndPoint remoteEndPoint)
    {
        UdpRange.Check(message, start, length);
        ArgumentNullException.ThrowIfNull(remoteEndPoint);
        return SendLoose(UdpPacketKind.Unconnected, message.AsSpan(start, length), remoteEndPoint);
    }

    public bool SendBroadcast(byte[] data, int port) => SendBroadcast(data, 0, data?.Length ?? 0, port);

    public bool SendBroadcast(UdpDataWriter writer, int port)
    {
        ArgumentNullException.ThrowIfNull(writer);
        return SendBroadcast(writer.Data, 0, writer.Length, port);
    }

    /// <summary>One datagram to every manager on <see cref="BroadcastAddress"/> and the port that receives broadcasts.</summary>
    public bool SendBroadcast(byte[] data, int start, int length, int port)
    {
        UdpRange.Check(data, start, length);
        if (port is < 0 or > IPEndPoint.MaxPort)
            return false;
        return SendLoose(UdpPacketKind.Broadcast, data.AsSpan(start, length), new IPEndPoint(BroadcastAddress, port));
    }

    bool SendLoose(UdpPacketKind kind, ReadOnlySpan<byte> payload, IPEndPoint to)
    {
        // The kind byte and the layer's extra bytes count against the limit: at 1472 with a layer
        // adding 16, the payload may have 1455 bytes. The test also bounds the stack allocation
        // below.
        if (1 + payload.Length + ExtraPacketSizeForLayer > UdpProtocol.MaxMtu)
            return false;
        Span<byte> packet = stackalloc byte[1 + payload.Length];
        packet[0] = (byte)kind;
        payload.CopyTo(packet[1..]);
        lock (Sync)
        {
            // Tested under the lock because Stop clears the flag and closes the sockets under the
            // same lock.
            if (!running)
                return false;
            var address = AddressFor(to);
            if (!simulation.IsOn)
                return SendToSocket(packet, address, null);
            // The simulation may drop or delay the packet, so true here says only that it was
            // handed over.
            simulation.Send(packet, address, null);
            return true;
        }
    }
}
