using System;
using System.Buffers.Binary;

namespace KilnEngine;

public sealed partial class UdpPeer
{
    const int MtuCheckInterval = 300;
    const int MtuCheckAttempts = 5;

    /// <summary>One logic step: connection attempts, time-out, ping, MTU discovery and the channels. Under the manager's lock.</summary>
    internal void Update(long now)
    {
        switch (ConnectionState)
        {
            case UdpConnectionState.Connecting:
                if (now - LastAttemptAt < Manager.ReconnectDelay)
                    return;
                if (Attempts >= Manager.MaxConnectAttempts)
                    Manager.DropPeer(this, UdpDisconnectReason.ConnectionFailed);
                else
                    Manager.SendConnectRequest(this);
                return;

            case UdpConnectionState.Connected:
                if (now - LastPacketAt > Manager.DisconnectTimeout)
                {
                    Manager.DropPeer(this, UdpDisconnectReason.TimedOut);
                    return;
                }
                if (now - lastPingAt >= Manager.PingInterval)
                    SendPing(now);
                DiscoverMtu(now);
                for (var i = 0; i < activeChannels.Count; i++)
                    activeChannels[i].Update(now);
                return;

            case UdpConnectionState.Disconnecting:
                if (now - DisconnectStartedAt > Manager.DisconnectTimeout)
                    Manager.FinishDisconnect(this);
                else if (now - LastAttemptAt >= ResendDelay)
                    Manager.SendDisconnect(this);
                return;
        }
    }

    /// <summary>Flushes what reliable channels queued while the connection was being made.</summary>
    internal void OnConnected(long now)
    {
        lastPingAt = now - Manager.PingInterval;
        for (var i = 0; i < activeChannels.Count; i++)
            activeChannels[i].Update(now);
    }

    void SendPing(long now)
    {
        lastPingAt = now;
        pingSentAt = now;
        pingSequence++;
        Span<byte> ping = stackalloc byte[UdpProtocol.ConnectedHeader + 2];
        ping[0] = (byte)UdpPacketKind.Ping;
        BinaryPrimitives.WriteUInt16LittleEndian(ping[5..], pingSequence);
        Transmit(ping);
    }

    void DiscoverMtu(long now)
    {
        if (Manager.UseSafeMtu || Manager.MtuOverride > 0 || MtuIndex + 1 >= UdpProtocol.Mtus.Length || mtuAttempts >= MtuCheckAttempts)
            return;
        if (now - lastMtuCheckAt < MtuCheckInterval)
            return;
        lastMtuCheckAt = now;
        mtuAttempts++;
        var size = UdpProtocol.Mtus[MtuIndex + 1] - Manager.ExtraPacketSizeForLayer;
        Span<byte> check = stackalloc byte[size];
        check.Clear();
        check[0] = (byte)UdpPacketKind.MtuCheck;
        BinaryPrimitives.WriteUInt16LittleEndian(check[5..], (ushort)size);
        Transmit(check);
    }

    /// <summary>A packet of this connection whose token matched. Under the manager's lock.</summary>
    internal void OnPacket(UdpPacketKind kind, ReadOnlySpan<byte> packet, long now)
    {
        LastPacketAt = now;
        if (Manager.EnableStatistics)
            Statistics.CountReceived(packet.Length);

        if (ConnectionState == UdpConnectionState.Disconnecting)
        {
            if (kind is UdpPacketKind.DisconnectAck or UdpPacketKind.Disconnect)
                Manager.FinishDisconnect(this);
            return;
        }
        if (ConnectionState != UdpConnectionState.Connected)
            return;

        var body = packet[UdpProtocol.ConnectedHeader..];
        switch (kind)
        {
            case UdpPacketKind.Unreliable:
                Deliver(body, UdpDeliveryMethod.Unreliable);
                break;

            case UdpPacketKind.Channeled:
            case UdpPacketKind.Fragment:
                if (body.Length < 3 || body[0] / 4 >= Manager.ChannelsCount)
                    return;
                Channel(body[0]).OnPacket(BinaryPrimitives.ReadUInt16LittleEndian(body[1..]), kind == UdpPacketKind.Fragment, body[3..]);
                break;

            case UdpPacketKind.Ack:
                if (body.Length < 11)
                    return;
                channels[body[0]]?.OnAck(BinaryPrimitives.ReadUInt16LittleEndian(body[1..]), BinaryPrimitives.ReadUInt64LittleEndian(body[3..]));
                break;

            case UdpPacketKind.Ping:
                if (body.Length < 2)
                    return;
                Span<byte> pong = stackalloc byte[UdpProtocol.ConnectedHeader + 10];
                pong[0] = (byte)UdpPacketKind.Pong;
                body[..2].CopyTo(pong[5..]);
                BinaryPrimitives.WriteInt64LittleEndian(pong[7..], DateTime.UtcNow.Ticks);
                Transmit(pong);
                break;

            case UdpPacketKind.Pong:
                if (body.Length < 10 || pingSentAt < 0 || BinaryPrimitives.ReadUInt16LittleEndian(body) != pingSequence)
                    return;
                var roundTrip = now - pingSentAt;
                pingSentAt = -1;
                AverageRoundTrip = AverageRoundTrip * 0.8 + roundTrip * 0.2;
                RemoteTimeDelta = BinaryPrimitives.ReadInt64LittleEndian(body[2..]) + roundTrip * TimeSpan.TicksPerMillisecond / 2 - DateTime.UtcNow.Ticks;
                Manager.QueueLatency(this, Ping);
                break;

            case UdpPacketKind.MtuCheck:
                if (body.Length < 2 || BinaryPrimitives.ReadUInt16LittleEndian(body) != packet.Length)
                    return;
                Span<byte> ok = stackalloc byte[UdpProtocol.ConnectedHeader + 2];
                ok[0] = (byte)UdpPacketKind.MtuOk;
                body[..2].CopyTo(ok[5..]);
                Transmit(ok);
                break;

            case UdpPacketKind.MtuOk:
                if (body.Length < 2 || MtuIndex + 1 >= UdpProtocol.Mtus.Length)
                    return;
                if (BinaryPrimitives.ReadUInt16LittleEndian(body) == UdpProtocol.Mtus[MtuIndex + 1] - Manager.ExtraPacketSizeForLayer)
                {
                    MtuIndex++;
                    mtuAttempts = 0;
                }
                break;

            case UdpPacketKind.Disconnect:
                Manager.OnRemoteDisconnect(this, body);
                break;
        }
    }

    /// <summary>The first round trip, from the connection request to its answer.</summary>
    internal void MeasureHandshake(long roundTrip) => AverageRoundTrip = Math.Max(1, roundTrip);
}
