using System;
using System.Collections.Generic;
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using System.Threading;

namespace KilnEngine;

/// <summary>
/// NAT introduction: a server that both ends can reach tells a host and a client each other's internal and
/// external end points, and each then punches towards both. Introductions are taken only from a server this end
/// asked, punches only from an end point an introduction named, and both queues are bounded.
/// </summary>
public sealed class UdpNatPunchModule
{
    /// <summary>The longest token, in UTF-16 units.</summary>
    public const int MaxTokenLength = 256;

    const int MaxQueued = 64;
    const int MaxIntroducers = 8;
    const int MaxExpected = 16;

    readonly UdpManager manager;
    readonly Lock requestGate = new();
    readonly Lock successGate = new();
    readonly Queue<(IPEndPoint Local, IPEndPoint Remote, string Token)> requests = new();
    readonly Queue<(IPEndPoint Target, UdpNatAddressKind Type, string Token)> successes = new();

    // Under the manager's lock.
    readonly List<SocketAddress> introducers = new();
    readonly List<(SocketAddress Address, UdpNatAddressKind Type, string Token)> expected = new();
    IUdpNatPunchListener? listener;

    internal UdpNatPunchModule(UdpManager manager) => this.manager = manager;

    /// <summary>Sets the listener that polling hands the notices to; null sets none.</summary>
    public void Init(IUdpNatPunchListener? natPunchListener) => listener = natPunchListener;

    /// <summary>Notices waiting for a poll: requests and successes.</summary>
    public int QueuedCount
    {
        get
        {
            int waiting;
            lock (requestGate)
                waiting = requests.Count;
            lock (successGate)
                return waiting + successes.Count;
        }
    }

    /// <summary>Hands the queued successes, then the queued requests, to the listener; without one they stay queued.</summary>
    public void PollEvents()
    {
        var target = listener;
        if (target is null)
            return;
        while (true)
        {
            (IPEndPoint Target, UdpNatAddressKind Type, string Token) success;
            lock (successGate)
            {
                if (!successes.TryDequeue(out success))
                    break;
            }
            target.OnNatIntroductionSuccess(success.Target, success.Type, success.Token);
        }
        while (true)
        {
            (IPEndPoint Local, IPEndPoint Remote, string Token) request;
            lock (requestGate)
            {
                if (!requests.TryDequeue(out request))
                    break;
            }
            target.OnNatIntroductionRequest(request.Local, request.Remote, request.Token);
        }
    }

    /// <summary>The server's step: tells the host of the client's end points and the client of the host's.</summary>
    public void NatIntroduce(IPEndPoint hostInternal, IPEndPoint hostExternal, IPEndPoint clientInternal, IPEndPoint clientExternal, string additionalInfo)
    {
        ArgumentNullException.ThrowIfNull(hostInternal);
        ArgumentNullException.ThrowIfNull(hostExternal);
        ArgumentNullException.ThrowIfNull(clientInternal);
        ArgumentNullException.ThrowIfNull(clientExternal);
        CheckToken(additionalInfo);
        Send(Introduction(true, clientInternal, clientExternal, additionalInfo), hostExternal);
        Send(Introduction(false, hostInternal, hostExternal, additionalInfo), clientExternal);
    }

    static UdpDataWriter Introduction(bool toHost, IPEndPoint otherInternal, IPEndPoint otherExternal, string token)
    {
        var writer = new UdpDataWriter();
        writer.Put((byte)UdpPacketKind.NatIntroduction);
        writer.Put(toHost);
        writer.Put(otherInternal);
        writer.Put(otherExternal);
        writer.Put(token, MaxTokenLength);
        return writer;
    }

    public void SendNatIntroduceRequest(string host, int port, string additionalInfo)
    {
        ArgumentNullException.ThrowIfNull(host);
        SendNatIntroduceRequest(new IPEndPoint(UdpDataReader.ResolveHost(host), port), additionalInfo);
    }

    /// <summary>Asks an introducing server for an introduction under the token; its answer is then accepted.</summary>
    public void SendNatIntroduceRequest(IPEndPoint masterServerEndPoint, string additionalInfo)
    {
        ArgumentNullException.ThrowIfNull(masterServerEndPoint);
        CheckToken(additionalInfo);
        var writer = new UdpDataWriter();
        writer.Put((byte)UdpPacketKind.NatIntroductionRequest);
        writer.Put(new IPEndPoint(LocalAddress(), manager.LocalPort));
        writer.Put(additionalInfo, MaxTokenLength);
        lock (manager.Sync)
        {
            var address = masterServerEndPoint.Serialize();
            if (!introducers.Contains(address))
            {
                if (introducers.Count == MaxIntroducers)
                    introducers.RemoveAt(0);
                introducers.Add(address);
            }
        }
        Send(writer, masterServerEndPoint);
    }

    void Send(UdpDataWriter writer, IPEndPoint to)
    {
        lock (manager.Sync)
        {
            if (!manager.IsRunning)
                throw new InvalidOperationException("the UDP manager is not running: start it first");
            manager.SendRaw(writer.Data.AsSpan(0, writer.Length), to.Serialize(), null);
        }
    }

    static void CheckToken(string token)
    {
        ArgumentNullException.ThrowIfNull(token);
        if (token.Length > MaxTokenLength)
            throw new ArgumentException($"a NAT token has at most {MaxTokenLength} characters, not {token.Length}", nameof(token));
    }

    /// <summary>The address this end has inside its network: the bound one, else the first up IPv4 interface's.</summary>
    IPAddress LocalAddress()
    {
        var bound = manager.BoundAddress;
        if (bound is not null && !bound.Equals(IPAddress.Any) && !bound.Equals(IPAddress.IPv6Any))
            return bound;
        foreach (var network in NetworkInterface.GetAllNetworkInterfaces())
        {
            if (network.OperationalStatus != OperationalStatus.Up || network.NetworkInterfaceType == NetworkInterfaceType.Loopback)
                continue;
            foreach (var unicast in network.GetIPProperties().UnicastAddresses)
            {
                if (unicast.Address.AddressFamily == AddressFamily.InterNetwork)
                    return unicast.Address;
            }
        }
        return IPAddress.Loopback;
    }

    /// <summary>A NAT packet without its kind byte. Under the manager's lock; anything malformed is dropped.</summary>
    internal void OnPacket(UdpPacketKind kind, ReadOnlySpan<byte> body, SocketAddress from)
    {
        var reader = new UdpDataReader(body.ToArray());
        try
        {
            if (kind == UdpPacketKind.NatIntroductionRequest)
                OnRequest(reader, from);
            else if (kind == UdpPacketKind.NatIntroduction)
                OnIntroduction(reader, from);
            else
                OnPunch(reader, from);
        }
        catch (Exception e) when (e is System.IO.EndOfStreamException or System.IO.InvalidDataException or ArgumentException)
        {
            // A damaged NAT packet is dropped.
        }
    }

    void OnRequest(UdpDataReader reader, SocketAddress from)
    {
        var local = ReadEndPoint(reader);
        var token = reader.GetString(MaxTokenLength);
        if (local is null)
            return;
        lock (requestGate)
        {
            if (requests.Count < MaxQueued)
                requests.Enqueue((local, EndPointOf(from), token));
        }
    }

    void OnIntroduction(UdpDataReader reader, SocketAddress from)
    {
        if (!introducers.Contains(from))
            return;
        var toHost = reader.GetBool();
        var otherInternal = ReadEndPoint(reader);
        var otherExternal = ReadEndPoint(reader);
        var token = reader.GetString(MaxTokenLength);
        if (otherInternal is null || otherExternal is null)
            return;
        Punch(otherInternal, UdpNatAddressKind.Internal, toHost, token);
        Punch(otherExternal, UdpNatAddressKind.External, toHost, token);
    }

    void OnPunch(UdpDataReader reader, SocketAddress from)
    {
        reader.GetBool();
        var token = reader.GetString(MaxTokenLength);
        var index = expected.FindIndex(e => e.Address.Equals(from) && e.Token == token);
        if (index < 0)
            return;
        var type = expected[index].Type;
        expected.RemoveAt(index);
        lock (successGate)
        {
            if (successes.Count < MaxQueued)
                successes.Enqueue((EndPointOf(from), type, token));
        }
    }

    void Punch(IPEndPoint to, UdpNatAddressKind type, bool fromHost, string token)
    {
        var writer = new UdpDataWriter();
        writer.Put((byte)UdpPacketKind.NatPunch);
        writer.Put(fromHost);
        writer.Put(token, MaxTokenLength);
        var address = to.Serialize();
        if (expected.Count == MaxExpected)
            expected.RemoveAt(0);
        expected.Add((address, type, token));
        manager.SendRaw(writer.Data.AsSpan(0, writer.Length), address, null);
    }

    /// <summary>An end point from a peer's packet: only an address literal is taken, never a name to look up.</summary>
    static IPEndPoint? ReadEndPoint(UdpDataReader reader)
    {
        var host = reader.GetString(64);
        var port = reader.GetInt();
        if (!IPAddress.TryParse(host, out var address) || port is < 1 or > IPEndPoint.MaxPort)
            return null;
        return new IPEndPoint(address, port);
    }

    static IPEndPoint EndPointOf(SocketAddress address)
    {
        var template = address.Family == AddressFamily.InterNetworkV6 ? new IPEndPoint(IPAddress.IPv6Any, 0) : new IPEndPoint(IPAddress.Any, 0);
        return (IPEndPoint)template.Create(address);
    }
}
