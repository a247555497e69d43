using System.Globalization;
using System.Threading;

namespace KilnEngine;

/// <summary>
/// Traffic counters of a UDP manager or one peer. The manager's threads count while others read, so every
/// change and read of a counter is one atomic 64-bit operation; a reset clears them one after another.
/// </summary>
public sealed class UdpStatistics
{
    long packetsSent;
    long packetsReceived;
    long bytesSent;
    long bytesReceived;
    long packetLoss;

    public long PacketsSent => Interlocked.Read(ref packetsSent);
    public long PacketsReceived => Interlocked.Read(ref packetsReceived);
    public long BytesSent => Interlocked.Read(ref bytesSent);
    public long BytesReceived => Interlocked.Read(ref bytesReceived);

    /// <summary>Packets counted as lost: every resend of a reliable packet counts one.</summary>
    public long PacketLoss => Interlocked.Read(ref packetLoss);

    /// <summary>Packet loss × 100 ÷ packets sent, truncated; 0 before anything was sent.</summary>
    public long PacketLossPercent
    {
        get
        {
            var sent = PacketsSent;
            return sent == 0 ? 0 : PacketLoss * 100 / sent;
        }
    }

    public void Reset()
    {
        Interlocked.Exchange(ref packetsSent, 0);
        Interlocked.Exchange(ref packetsReceived, 0);
        Interlocked.Exchange(ref bytesSent, 0);
        Interlocked.Exchange(ref bytesReceived, 0);
        Interlocked.Exchange(ref packetLoss, 0);
    }

    public void IncrementPacketsSent() => Interlocked.Increment(ref packetsSent);
    public void IncrementPacketsReceived() => Interlocked.Increment(ref packetsReceived);
    public void AddBytesSent(long count) => Interlocked.Add(ref bytesSent, count);
    public void AddBytesReceived(long count) => Interlocked.Add(ref bytesReceived, count);
    public void IncrementPacketLoss() => Interlocked.Increment(ref packetLoss);
    public void AddPacketLoss(long count) => Interlocked.Add(ref packetLoss, count);

    internal void CountSent(int bytes)
    {
        Interlocked.Increment(ref packetsSent);
        Interlocked.Add(ref bytesSent, bytes);
    }

    internal void CountReceived(int bytes)
    {
        Interlocked.Increment(ref packetsReceived);
        Interlocked.Add(ref bytesReceived, bytes);
    }

    /// <summary>Six lines, each ended by a line feed.</summary>
    public override string ToString() =>
        "BytesReceived: " + Text(BytesReceived) + "\n" +
        "PacketsReceived: " + Text(PacketsReceived) + "\n" +
        "BytesSent: " + Text(BytesSent) + "\n" +
        "PacketsSent: " + Text(PacketsSent) + "\n" +
        "PacketLoss: " + Text(PacketLoss) + "\n" +
        "PacketLossPercent: " + Text(PacketLossPercent) + "\n";

    static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
