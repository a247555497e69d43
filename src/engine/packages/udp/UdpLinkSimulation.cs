using System;
using System.Collections.Generic;
using System.Net;

namespace KilnEngine;

/// <summary>
/// A lossy, slow link in front of a manager's socket: it drops a share of the outgoing packets, sends some twice,
/// and holds the others back for a random latency until the manager's logic step lets them go. Under the manager's lock.
/// </summary>
internal sealed class UdpLinkSimulation(UdpManager manager)
{
    /// <summary>A packet held back by the simulated latency, and the clock time at which it goes.</summary>
    readonly record struct Delayed(long Due, UdpPacket Packet, SocketAddress To, UdpPeer? Peer);

    readonly List<Delayed> delayed = new();
    Random random = new();

    public bool PacketLoss { get; set; }
    public bool Latency { get; set; }
    public int PacketLossChance { get; set => field = Percent(value, nameof(UdpManager.SimulationPacketLossChance)); } = 10;
    public int DuplicateChance { get; set => field = Percent(value, nameof(UdpManager.SimulationDuplicateChance)); }

    /// <summary>Ms.</summary>
    public int MinLatency { get; set => field = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "a latency cannot be negative"); } = 30;

    /// <summary>Ms; below the least latency it counts as the least.</summary>
    public int MaxLatency { get; set => field = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "a latency cannot be negative"); } = 100;

    /// <summary>Makes the dice repeatable.</summary>
    public int Seed { set => random = new Random(value); }

    public bool IsOn => PacketLoss || Latency;

    static int Percent(int value, string name) =>
        value is >= 0 and <= 100 ? value : throw new ArgumentOutOfRangeException(name, value, "a chance is 0 to 100 percent");

    /// <summary>Takes the packet: drops it, sends it once or twice, or holds it back.</summary>
    public void Send(ReadOnlySpan<byte> packet, SocketAddress to, UdpPeer? peer)
    {
        if (PacketLoss && random.Next(100) < PacketLossChance)
            return;
        var copies = DuplicateChance > 0 && random.Next(100) < DuplicateChance ? 2 : 1;
        if (!Latency)
        {
            for (var i = 0; i < copies; i++)
                manager.SendToSocket(packet, to, peer);
            return;
        }
        for (var i = 0; i < copies; i++)
        {
            var held = manager.Packets.Rent();
            packet.CopyTo(held.Data);
            held.Size = packet.Length;
            var latency = random.Next(MinLatency, Math.Max(MinLatency, MaxLatency) + 1);
            delayed.Add(new Delayed(manager.Now + latency, held, to, peer));
        }
    }

    /// <summary>Sends the held packets whose time has come.</summary>
    public void SendDue(long now)
    {
        for (var i = 0; i < delayed.Count;)
        {
            var item = delayed[i];
            if (item.Due > now)
            {
                i++;
                continue;
            }
            delayed[i] = delayed[^1];
            delayed.RemoveAt(delayed.Count - 1);
            manager.SendToSocket(item.Packet.Bytes, item.To, item.Peer);
            manager.Packets.Return(item.Packet);
        }
    }

    /// <summary>Forgets the held packets: the manager stopped.</summary>
    public void Clear()
    {
        foreach (var item in delayed)
            manager.Packets.Return(item.Packet);
        delayed.Clear();
    }
}
