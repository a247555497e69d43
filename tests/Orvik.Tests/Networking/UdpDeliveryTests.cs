/*
 * Tests what the UDP delivery methods guarantee when the link loses, repeats and delays packets,
 * and which sends are refused at once. A test connects a loopback pair first and then makes both
 * ends lossy, so the handshake itself runs on a clean link. Messages mostly carry their own
 * number, so the received list shows at a glance what was lost, repeated or reordered. After
 * sending, the pair is pumped until the expected result arrives or a step limit is reached.
 */
using System;
using System.Buffers.Binary;
using System.Linq;
using KilnEngine;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Networking;

[Collection(TestCollections.UdpDelivery)]
public class UdpDeliveryTests
{
    /// <summary>
    /// Both directions are affected, so acknowledgements are lost as well as messages. Delays of 5
    /// to 40 ms span several 10 ms steps, which lets a later packet overtake an earlier one. The
    /// fixed seed keeps the simulated faults from being chosen anew on each run.
    /// </summary>
    static void Lossy(LoopbackPair pair, int lossPercent = 20)
    {
        foreach (var end in new[] { pair.Client, pair.Server })
        {
            end.SimulationSeed = 7;
            end.SimulatePacketLoss = true;
            end.SimulationPacketLossChance = lossPercent;
            end.SimulationDuplicateChance = 20;
            end.SimulateLatency = true;
            end.SimulationMinLatency = 5;
            end.SimulationMaxLatency = 40;
        }
    }

    static int Number(byte[] data) => BinaryPrimitives.ReadInt32LittleEndian(data);

    /// <summary>What each delivery method promises on a link that loses, repeats and reorders.</summary>
    [Theory]
    [InlineData(UdpDeliveryMethod.ReliableUnordered)]
    [InlineData(UdpDeliveryMethod.Sequenced)]
    [InlineData(UdpDeliveryMethod.ReliableSequenced)]
    [InlineData(UdpDeliveryMethod.Unreliable)]
    public void Each_delivery_method_keeps_its_promise_on_a_bad_link(UdpDeliveryMethod method)
    {
        using var pair = new LoopbackPair();
        var peer = pair.Connect();
        Lossy(pair);
        const int count = 300;
        var message = new byte[4];
        for (var i = 0; i < count; i++)
        {
            // One array is reused for the numbers, so the test depends on Send being done with it
            // when it returns; otherwise a delayed packet would carry a later number.
            BinaryPrimitives.WriteInt32LittleEndian(message, i);
            // Channel 3 is the highest one accepted here, since 4 is refused in a later test.
            peer.Send(message, 3, method);
            pair.Step();
        }
        // Three seconds of manager time let delayed packets and resends finish before the list is
        // judged.
        pair.PumpUntil(() => false, steps: 300);
        var numbers = pair.ServerEvents.Received.Select(r => Number(r.Data)).ToList();
        Assert.All(pair.ServerEvents.Received, r => Assert.Equal(method, r.Method));
        switch (method)
        {
            case UdpDeliveryMethod.ReliableUnordered:
                Assert.Equal(Enumerable.Range(0, count), numbers.Order());
                // The raw order must differ from 0 to 299, or the link did not reorder and the
                // check above would prove little.
                Assert.NotEqual(Enumerable.Range(0, count), numbers);
                break;
            case UdpDeliveryMethod.Sequenced:
                Assert.InRange(numbers.Count, count / 2, count - 1);
                // Equal to its own sorted, distinct form means strictly rising: 1, 3, 2 fails on
                // order and 1, 2, 2 on the repeat.
                Assert.Equal(numbers.Order().Distinct(), numbers);
                break;
            case UdpDeliveryMethod.ReliableSequenced:
                // Earlier numbers may be skipped, but the newest, 299, must arrive.
                Assert.Equal(count - 1, numbers[^1]);
                Assert.Equal(numbers.Order().Distinct(), numbers);
                break;
            case UdpDeliveryMethod.Unreliable:
                Assert.InRange(numbers.Distinct().Count(), count / 2, count - 1);
                Assert.True(numbers.Count > numbers.Distinct().Count(), "the link repeats some packets and unreliable delivery passes them on");
                break;
        }
    }

    [Theory]
    [InlineData(UdpDeliveryMethod.ReliableOrdered)]
    [InlineData(UdpDeliveryMethod.ReliableUnordered)]
    public void A_message_larger_than_a_packet_arrives_whole_through_loss(UdpDeliveryMethod method)
    {
        using var pair = new LoopbackPair();
        var peer = pair.Connect();
        Lossy(pair);
        // Neighbouring bytes differ in this pattern, so lost or swapped pieces are likely to show.
        // Even at 1472 bytes a packet, the message needs more than 130 of them.
        var big = Enumerable.Range(0, 200_000).Select(i => (byte)(i * 31)).ToArray();
        var small = new byte[] { 1, 2, 3 };
        peer.SendWithDeliveryEvent(big, 0, big.Length, 0, method, "big one");
        peer.Send(small, 0, method);
        // The two conditions become true at different times: the data arrives at the server before
        // the client can learn that it was delivered.
        Assert.True(pair.PumpUntil(() => pair.ServerEvents.Received.Count == 2 && pair.ClientEvents.Delivered.Count == 1, steps: 20_000));
        // Found by its length and not its place, because the small message may come first when the
        // method is unordered.
        Assert.Equal(big, pair.ServerEvents.Received.Single(r => r.Data.Length == big.Length).Data);
        Assert.Equal(["big one"], pair.ClientEvents.Delivered);
        Assert.Equal(0, peer.GetPacketsCountInReliableQueue(0, method == UdpDeliveryMethod.ReliableOrdered));
    }

    [Fact]
    public void Sends_that_cannot_work_fail_clearly()
    {
        using var pair = new LoopbackPair();
        var peer = pair.Connect();
        var tooBig = new byte[peer.GetMaxSinglePacketSize(UdpDeliveryMethod.Unreliable) + 1];
        Assert.Contains("larger than one packet", Assert.Throws<ArgumentException>(() => peer.Send(tooBig, UdpDeliveryMethod.Unreliable)).Message);
        Assert.Contains("channels", Assert.Throws<ArgumentOutOfRangeException>(() => peer.Send([1], 4, UdpDeliveryMethod.ReliableOrdered)).Message);
        Assert.Contains("reliable", Assert.Throws<ArgumentException>(() => peer.SendWithDeliveryEvent([1], 0, UdpDeliveryMethod.Unreliable, null)).Message);
        // Five bytes from offset 1 reach past an array of two.
        Assert.Throws<ArgumentOutOfRangeException>(() => peer.Send([1, 2], 1, 5, UdpDeliveryMethod.ReliableOrdered));
        peer.Disconnect();
        // No step runs after Disconnect, so the peer is still on its way out and must already
        // refuse to send.
        Assert.Contains("disconnecting", Assert.Throws<InvalidOperationException>(() => peer.Send([1], UdpDeliveryMethod.ReliableOrdered)).Message);
    }

    [Fact]
    public void Reliable_ordered_messages_survive_loss_duplication_and_reordering_once_each_and_in_order()
    {
        using var pair = new LoopbackPair();
        var peer = pair.Connect();
        Lossy(pair);
        pair.Client.EnableStatistics = true;
        const int count = 10_000;
        var message = new byte[4];
        for (var i = 0; i < count; i++)
        {
            BinaryPrimitives.WriteInt32LittleEndian(message, i);
            // All 10,000 sends are made without a step between them, so the peer has to queue them
            // and work the queue off later.
            peer.Send(message, UdpDeliveryMethod.ReliableOrdered);
        }
        Assert.True(pair.PumpUntil(() => pair.ServerEvents.Received.Count >= count, steps: 50_000), "received " + pair.ServerEvents.Received.Count);
        // Further steps give late repeats time to arrive, which would make the list longer than
        // the expected range.
        pair.PumpUntil(() => false, steps: 100);
        Assert.Equal(Enumerable.Range(0, count), pair.ServerEvents.Received.Select(r => Number(r.Data)));
        // The loss was real: the sender had to resend.
        Assert.True(pair.Client.Statistics.PacketLoss > count / 10, "resends: " + pair.Client.Statistics.PacketLoss);
    }
}
