using System;
using System.Collections.Generic;
using System.Net;

namespace KilnEngine;

public sealed partial class UdpManager
{
    /// <summary>A packet held back by the simulated latency, and the clock time at which it goes.</summary>
    readonly record struct Delayed(long Due, UdpPacket Packet, System.Net.SocketAddress To, UdpPeer? Peer);

    readonly List<Delayed> delayed = new();
    Random simulationRandom = new();

    /// <summary>Drop a share of outgoing packets, as a lossy link would.</summary>
    public bool SimulatePacketLoss { get; set; }

    /// <summary>Hold every outgoing packet back for a random time between the least and the greatest latency.</summary>
    public bool SimulateLatency { get; set; }

    /// <summary>Percent of outgoing packets dropped while the loss is simulated.</summary>
    public int SimulationPacketLossChance { get; set => field = Percent(value, nameof(SimulationPacketLossChance)); } = 10;

    /// <summary>Percent of outgoing packets that go twice while loss or latency is simulated.</summary>
    public int SimulationDuplicateChance { get; set => field = Percent(value, nameof(SimulationDuplicateChance)); }

    /// <summary>Ms.</summary>
    public int SimulationMinLatency { get; set => field = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "a latency cannot be negative"); } = 30;

    /// <summary>Ms; below the least latency it counts as the least.</summary>
    public int SimulationMaxLatency { get; set => field = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "a latency cannot be negative"); } = 100;

    /// <summary>Makes the simulation's dice repeatable.</summary>
    public int SimulationSeed { set => simulationRandom = new Random(value); }

    bool Simulating => SimulatePacketLoss || SimulateLatency;

    static int Percent(int value, string name) =>
        value is >= 0 and <= 100 ? value : throw new ArgumentOutOfRangeException(name, value, "a chance is 0 to 100 percent");

    /// <summary>True when the simulation took the packet (dropped it or holds it back).</summary>
    bool Simulate(ReadOnlySpan<byte> packet, System.Net.SocketAddress to, UdpPeer? peer)
    {
        if (SimulatePacketLoss && simulationRandom.Next(100) < SimulationPacketLossChance)
            return true;
        var copies = SimulationDuplicateChance > 0 && simulationRandom.Next(100) < SimulationDuplicateChance ? 2 : 1;
        if (!SimulateLatency)
        {
            for (var i = 0; i < copies; i++)
                SendToSocket(packet, to, peer);
            return true;
        }
        for (var i = 0; i < copies; i++)
        {
            var held = Packets.Rent();
            packet.CopyTo(held.Data);
            held.Size = packet.Length;
            var latency = simulationRandom.Next(SimulationMinLatency, Math.Max(SimulationMinLatency, SimulationMaxLatency) + 1);
            delayed.Add(new Delayed(Now + latency, held, to, peer));
        }
        return true;
    }

    void SendDelayed(long now)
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
            SendToSocket(item.Packet.Bytes, item.To, item.Peer);
            Packets.Return(item.Packet);
        }
    }

    void ClearDelayed()
    {
        foreach (var item in delayed)
            Packets.Return(item.Packet);
        delayed.Clear();
    }
}
