using System;
using System.Buffers.Binary;
using System.Linq;
using KilnEngine;
using Xunit;

namespace Orvik.Tests.Networking;

public class UdpDeliveryTests
{
    [Fact]
    public void Reliable_ordered_messages_survive_loss_duplication_and_reordering_once_each_and_in_order()
    {
        using var pair = new LoopbackPair();
        var peer = pair.Connect();
        foreach (var end in new[] { pair.Client, pair.Server })
        {
            end.SimulationSeed = 18;
            end.SimulatePacketLoss = true;
            end.SimulationPacketLossChance = 20;
            end.SimulationDuplicateChance = 20;
            end.SimulateLatency = true;
            end.SimulationMinLatency = 5;
            end.SimulationMaxLatency = 40;
            end.EnableStatistics = true;
        }
        const int count = 10_000;
        var message = new byte[4];
        for (var i = 0; i < count; i++)
        {
            BinaryPrimitives.WriteInt32LittleEndian(message, i);
            peer.Send(message, UdpDeliveryMethod.ReliableOrdered);
        }
        Assert.True(pair.PumpUntil(() => pair.ServerEvents.Received.Count >= count, steps: 50_000), "received " + pair.ServerEvents.Received.Count);
        pair.PumpUntil(() => false, steps: 100);
        var numbers = pair.ServerEvents.Received.Select(r => BinaryPrimitives.ReadInt32LittleEndian(r.Data)).ToArray();
        Assert.Equal(Enumerable.Range(0, count), numbers);
        // The loss was real: the sender had to resend.
        Assert.True(pair.Client.Statistics.PacketLoss > count / 10, "resends: " + pair.Client.Statistics.PacketLoss);
    }
}
