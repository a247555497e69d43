using System;
using System.Net;
using System.Net.Sockets;

namespace KilnEngine;

/// <summary>
/// The other end of one connection of a <see cref="UdpManager"/>, which makes and owns it. Once disconnected a
/// peer stays disconnected; a new connection to the same end point is a new peer.
/// </summary>
public sealed partial class UdpPeer
{
    readonly IPEndPoint endPoint;
    readonly UdpChannel?[] channels = new UdpChannel?[UdpProtocol.ChannelIds];
    readonly System.Collections.Generic.List<UdpChannel> activeChannels = new();

    internal UdpPeer(UdpManager manager, int id, SocketAddress address, IPEndPoint endPoint, UdpConnectionState state, uint nonce)
    {
        Manager = manager;
        Id = id;
        Address = address;
        this.endPoint = endPoint;
        ConnectionState = state;
        Nonce = nonce;
        LastPacketAt = manager.Now;
    }

    public UdpManager Manager { get; }

    /// <summary>Small and unique among the manager's live peers; a freed id is used again.</summary>
    public int Id { get; }

    public UdpConnectionState ConnectionState { get; internal set; }

    /// <summary>The peer's end point, the same object on every read. The peer sends by an address of its own, so writing this one's port changes nothing here.</summary>
    public IPEndPoint EndPoint => endPoint;

    /// <summary>Whatever the application keeps with the peer.</summary>
    public object? Tag { get; set; }

    public UdpStatistics Statistics { get; } = new();

    /// <summary>Half the averaged round trip, in ms.</summary>
    public int Ping => (int)(AverageRoundTrip / 2);

    /// <summary>The datagram size this connection carries, in bytes; climbs as discovery succeeds.</summary>
    public int Mtu => Manager.MtuOverride > 0 ? Manager.MtuOverride : UdpProtocol.Mtus[MtuIndex];

    /// <summary>The other end's clock minus this one's, in 100-ns ticks, as of the last answered ping.</summary>
    public long RemoteTimeDelta { get; private set; }

    public DateTime RemoteUtcTime => DateTime.UtcNow.AddTicks(RemoteTimeDelta);

    /// <summary>Ms since the last packet from the peer.</summary>
    public int TimeSinceLastPacket => (int)Math.Min(int.MaxValue, Manager.Now - LastPacketAt);

    internal SocketAddress Address { get; }
    internal uint Nonce { get; }
    internal uint Token { get; set; }
    internal long LastPacketAt { get; set; }
    internal byte[] ConnectData { get; set; } = [];
    internal long LastAttemptAt { get; set; }
    internal int Attempts { get; set; }
    internal long DisconnectStartedAt { get; set; }
    internal byte[] DisconnectData { get; set; } = [];
    internal int MtuIndex { get; set; }

    // Until the first answered ping, a round trip of 100 ms is assumed.
    internal double AverageRoundTrip { get; set; } = 100;

    /// <summary>How long a reliable packet waits for its acknowledgement before it goes again, in ms.</summary>
    internal int ResendDelay => (int)Math.Clamp(AverageRoundTrip * 2 + 25, 25, 1000);

    ushort fragmentGroup;
    ushort pingSequence;
    long pingSentAt = -1;
    long lastPingAt;
    long lastMtuCheckAt;
    int mtuAttempts;

    internal ushort NextFragmentGroup() => fragmentGroup++;

    /// <summary>The most payload bytes a packet of this kind carries on this connection.</summary>
    internal int MaxPayload(UdpPacketKind kind)
    {
        var header = kind switch
        {
            UdpPacketKind.Unreliable => UdpProtocol.ConnectedHeader,
            UdpPacketKind.Fragment => UdpProtocol.FragmentHeader,
            _ => UdpProtocol.ChanneledHeader,
        };
        return Mtu - Manager.ExtraPacketSizeForLayer - header;
    }

    /// <summary>The largest message of this delivery method that goes in one packet.</summary>
    public int GetMaxSinglePacketSize(UdpDeliveryMethod method) =>
        MaxPayload(method == UdpDeliveryMethod.Unreliable ? UdpPacketKind.Unreliable : UdpPacketKind.Channeled);

    /// <summary>Messages of the channel's reliable ordered (or unordered) queue still waiting to be sent or acknowledged.</summary>
    public int GetPacketsCountInReliableQueue(byte channelNumber, bool ordered)
    {
        CheckChannel(channelNumber);
        lock (Manager.Sync)
            return channels[channelNumber * 4 + (int)(ordered ? UdpDeliveryMethod.ReliableOrdered : UdpDeliveryMethod.ReliableUnordered)]?.QueuedCount ?? 0;
    }

    internal void CheckChannel(byte channelNumber)
    {
        if (channelNumber >= Manager.ChannelsCount)
            throw new ArgumentOutOfRangeException(nameof(channelNumber), channelNumber, $"the UDP manager has {Manager.ChannelsCount} channels, numbered from 0");
    }

    UdpChannel Channel(int id)
    {
        if (channels[id] is { } existing)
            return existing;
        UdpChannel channel = (UdpDeliveryMethod)(id & 3) switch
        {
            UdpDeliveryMethod.Sequenced => new UdpSequencedChannel(this, (byte)id),
            UdpDeliveryMethod.ReliableSequenced => new UdpReliableSequencedChannel(this, (byte)id),
            UdpDeliveryMethod.ReliableOrdered => new UdpReliableChannel(this, (byte)id, ordered: true),
            _ => new UdpReliableChannel(this, (byte)id, ordered: false),
        };
        channels[id] = channel;
        activeChannels.Add(channel);
        return channel;
    }

    /// <summary>Writes the token and hands the packet to the socket.</summary>
    internal void Transmit(Span<byte> packet)
    {
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(packet[1..], Token);
        Manager.SendRaw(packet, Address, this);
    }

    internal void CountLoss()
    {
        if (Manager.EnableStatistics)
        {
            Statistics.IncrementPacketLoss();
            Manager.Statistics.IncrementPacketLoss();
        }
    }

    internal void Deliver(ReadOnlySpan<byte> payload, UdpDeliveryMethod method) => Manager.QueueReceive(this, payload, method);

    internal void Delivered(UdpDeliveryTicket? ticket)
    {
        if (ticket is null || --ticket.Remaining > 0)
            return;
        Manager.QueueDelivered(this, ticket.UserData);
    }

    internal void ClearChannels()
    {
        foreach (var channel in activeChannels)
            channel.Clear();
    }
}
