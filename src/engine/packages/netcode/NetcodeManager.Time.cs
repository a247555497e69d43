using System;
using System.Buffers.Binary;

namespace KilnEngine;

public partial class NetcodeManager
{
    readonly NetcodeTickData tickData = new();
    double nextTickAt;
    double nextResyncAt;

    /// <summary>The current tick's counters; handed out and then emptied at each tick.</summary>
    public NetcodeTickData CurrentTickData => tickData;

    // A damaged time (NaN or infinite) would stick to the network time until the next good one: it is ignored.
    void SetTime(float serverTime)
    {
        if (float.IsFinite(serverTime))
            timeOffset = serverTime - clock.Elapsed.TotalSeconds;
    }

    void Tick()
    {
        var now = clock.Elapsed.TotalSeconds;
        NetworkTime = (float)(now + timeOffset);
        var interval = Math.Max(0.001, Config.NetworkTickInterval);
        if (now >= nextTickAt)
        {
            // A long stall does not cause a burst of ticks.
            nextTickAt = Math.Max(nextTickAt + interval, now);
            tickData.TickId++;
            State.OnPerformanceDataEvent?.Invoke(tickData);
            tickData.Reset();
        }
        if (IsServer && Config.TimeResync && now >= nextResyncAt)
        {
            nextResyncAt = now + Math.Max(1, Config.TimeResyncInterval);
            Span<byte> sync = stackalloc byte[5];
            sync[0] = (byte)NetcodeMessageKind.TimeSync;
            BinaryPrimitives.WriteSingleLittleEndian(sync[1..], NetworkTime);
            foreach (var client in ConnectedClientsList)
            {
                if (client.ClientId != ServerClientId)
                    transport!.Send(client.ClientId, sync, NetcodeChannel.Internal);
            }
        }
    }
}
