using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Threading;

namespace KilnEngine;

/// <summary>
/// Reliable UDP over .NET sockets: connections with a key check, five delivery methods on up to 64 channels,
/// fragments, acknowledgements and resends, ping, MTU discovery and time-outs, unconnected and broadcast messages,
/// NAT introduction and time requests. Notices wait in a queue until <see cref="PollEvents"/> hands them to the
/// listener, on the caller's thread. Started normally it runs a receive thread per socket and a logic thread;
/// started in manual mode the caller drives it with <see cref="ManualReceive"/> and <see cref="ManualUpdate"/>.
/// The packets are described in docs/udp-packets.md.
/// </summary>
public sealed partial class UdpManager
{
    readonly IUdpEventListener listener;
    readonly UdpPacketLayer? packetLayer;
    readonly Stopwatch clock = Stopwatch.StartNew();

    /// <summary>Guards every peer, request and channel; the event queue has a lock of its own.</summary>
    internal readonly Lock Sync = new();
    internal readonly UdpPacketPool Packets = new();

    readonly Dictionary<SocketAddress, UdpPeer> peersByAddress = new();
    readonly List<UdpPeer> peers = new();
    readonly List<UdpPeer> closing = new();
    readonly List<UdpPeer?> peersById = new();
    readonly Stack<int> freeIds = new();
    readonly List<UdpPeer> connectedPeerList = new();
    readonly Dictionary<SocketAddress, UdpConnectionRequest> requests = new();

    byte channelsCount = 1;
    int mtuOverride;
    long manualClock;

    public UdpManager(IUdpEventListener listener, UdpPacketLayer? packetLayer = null)
    {
        this.listener = listener ?? throw new ArgumentNullException(nameof(listener));
        this.packetLayer = packetLayer;
        NatPunchModule = new UdpNatPunchModule(this);
        simulation = new UdpLinkSimulation(this);
    }

    public IUdpEventListener Listener => listener;

    public UdpPacketLayer? PacketLayer => packetLayer;

    /// <summary>Bytes the packet layer adds to each packet; 0 without one.</summary>
    public int ExtraPacketSizeForLayer => packetLayer?.ExtraPacketSizeForLayer ?? 0;

    public UdpStatistics Statistics { get; } = new();

    public UdpNatPunchModule NatPunchModule { get; }

    /// <summary>Channels per delivery method, 1 to 64; both ends must use the same count.</summary>
    public byte ChannelsCount
    {
        get => channelsCount;
        set => channelsCount = value is >= 1 and <= UdpProtocol.MaxChannels
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "a UDP manager has 1 to 64 channels");
    }

    public bool UnconnectedMessagesEnabled { get; set; }
    public bool NatPunchEnabled { get; set; }
    public bool BroadcastReceiveEnabled { get; set; }
    public bool ReuseAddress { get; set; }
    public bool EnableStatistics { get; set; }

    /// <summary>Recycle every packet reader once its receive callback returns.</summary>
    public bool AutoRecycle { get; set; }

    /// <summary>Hand every notice over at once, on the thread that produced it, instead of queueing it.</summary>
    public bool UnsyncedEvents { get; set; }
    public bool UnsyncedReceiveEvent { get; set; }
    public bool UnsyncedDeliveryEvent { get; set; }

    public UdpIPv6Mode IPv6Mode { get; set; } = UdpIPv6Mode.Disabled;

    /// <summary>Stay at the safe MTU of 508 bytes and discover nothing.</summary>
    public bool UseSafeMtu { get; set; }

    /// <summary>A fixed MTU for every connection, 508 to 1472 bytes; 0 lets discovery find it.</summary>
    public int MtuOverride
    {
        get => mtuOverride;
        set => mtuOverride = value == 0 || value is >= UdpProtocol.SafeMtu and <= UdpProtocol.MaxMtu
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, $"an MTU override is 0 or {UdpProtocol.SafeMtu} to {UdpProtocol.MaxMtu} bytes");
    }

    /// <summary>Ms between two logic steps of the logic thread.</summary>
    public int UpdateTime { get; set => field = Positive(value, nameof(UpdateTime)); } = 15;

    /// <summary>Ms between two pings of a connection.</summary>
    public int PingInterval { get; set => field = Positive(value, nameof(PingInterval)); } = 1000;

    /// <summary>Ms without a packet after which a connection ends.</summary>
    public int DisconnectTimeout { get; set => field = Positive(value, nameof(DisconnectTimeout)); } = 5000;

    /// <summary>Ms between two connection requests of one attempt to connect.</summary>
    public int ReconnectDelay { get; set => field = Positive(value, nameof(ReconnectDelay)); } = 500;

    public int MaxConnectAttempts { get; set => field = Positive(value, nameof(MaxConnectAttempts)); } = 10;

    /// <summary>Where a broadcast goes; the limited broadcast address unless set otherwise.</summary>
    public IPAddress BroadcastAddress { get; set; } = IPAddress.Broadcast;

    static int Positive(int value, string name) =>
        value > 0 ? value : throw new ArgumentOutOfRangeException(name, value, name + " must be at least 1 ms");

    /// <summary>The manager's clock in ms: real time, or in manual mode the sum of the steps given to <see cref="ManualUpdate"/>.</summary>
    internal long Now => ManualMode ? Interlocked.Read(ref manualClock) : clock.ElapsedMilliseconds;

    /// <summary>Peers connecting or connected, in the order they were made.</summary>
    public UdpPeer? FirstPeer
    {
        get
        {
            lock (Sync)
                return peers.Count > 0 ? peers[0] : null;
        }
    }

    public int ConnectedPeersCount
    {
        get
        {
            lock (Sync)
                return Count(UdpConnectionState.Connected);
        }
    }

    /// <summary>One list, filled afresh with the connected peers on every read.</summary>
    public List<UdpPeer> ConnectedPeerList
    {
        get
        {
            lock (Sync)
            {
                GetPeersNonAlloc(connectedPeerList, UdpConnectionState.Connected);
                return connectedPeerList;
            }
        }
    }

    public int GetPeersCount(UdpConnectionState peerState)
    {
        lock (Sync)
            return Count(peerState);
    }

    int Count(UdpConnectionState state)
    {
        var count = 0;
        foreach (var peer in peers)
        {
            if ((peer.ConnectionState & state) != 0)
                count++;
        }
        foreach (var peer in closing)
        {
            if ((peer.ConnectionState & state) != 0)
                count++;
        }
        return count;
    }

    /// <summary>Empties the list and fills it with the peers in any of the states.</summary>
    public void GetPeersNonAlloc(List<UdpPeer> target, UdpConnectionState peerState)
    {
        ArgumentNullException.ThrowIfNull(target);
        lock (Sync)
        {
            target.Clear();
            foreach (var peer in peers)
            {
                if ((peer.ConnectionState & peerState) != 0)
                    target.Add(peer);
            }
            foreach (var peer in closing)
            {
                if ((peer.ConnectionState & peerState) != 0)
                    target.Add(peer);
            }
        }
    }

    /// <summary>The live peer with this id, or null.</summary>
    public UdpPeer? GetPeerById(int id)
    {
        lock (Sync)
            return id >= 0 && id < peersById.Count ? peersById[id] : null;
    }

    int TakeId()
    {
        if (freeIds.TryPop(out var id))
            return id;
        peersById.Add(null);
        return peersById.Count - 1;
    }
}
