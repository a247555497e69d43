using System;
using System.Buffers.Binary;
using System.IO;

namespace KilnEngine;

/// <summary>
/// One 48-byte SNTP message: a client's request, or a server's answer with the local time at which it arrived.
/// Time stamps count seconds since 1900 in 32.32 fixed point, big-endian; delays are 16.16 seconds.
/// </summary>
public sealed class NtpPacket
{
    public const int Size = 48;

    static readonly DateTime Epoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>A client request: version 4, mode client, transmit time now.</summary>
    public NtpPacket()
    {
        Bytes = new byte[Size];
        Bytes[0] = (4 << 3) | (byte)NtpMode.Client;
        WriteStamp(Bytes.AsSpan(40), DateTime.UtcNow);
    }

    NtpPacket(byte[] bytes, DateTime destination)
    {
        Bytes = bytes;
        DestinationTimestamp = destination;
    }

    /// <summary>
    /// A server's answer from its bytes and the local UTC time at which they arrived. Anything shorter than a
    /// packet, or that is not a server's or broadcast answer, is refused.
    /// </summary>
    public static NtpPacket FromServerResponse(byte[] bytes, DateTime destinationTimestamp)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (bytes.Length < Size)
            throw new InvalidDataException($"a time server's answer has {Size} bytes, not {bytes.Length}");
        var copy = bytes.AsSpan(0, Size).ToArray();
        var packet = new NtpPacket(copy, destinationTimestamp.ToUniversalTime());
        if (packet.Mode is not (NtpMode.Server or NtpMode.Broadcast))
            throw new InvalidDataException($"a time server answers in server mode, not in mode {(int)packet.Mode}");
        if (packet.VersionNumber is < 1 or > 4)
            throw new InvalidDataException($"time packets of version {packet.VersionNumber} are not understood");
        return packet;
    }

    /// <summary>The packet's bytes, the array itself.</summary>
    public byte[] Bytes { get; }

    public NtpLeapIndicator LeapIndicator => (NtpLeapIndicator)(Bytes[0] >> 6);
    public int VersionNumber => (Bytes[0] >> 3) & 7;
    public NtpMode Mode => (NtpMode)(Bytes[0] & 7);
    public int Stratum => Bytes[1];

    /// <summary>The poll interval as a power of two of seconds.</summary>
    public int Poll => (sbyte)Bytes[2];

    /// <summary>The clock's precision as a power of two of seconds.</summary>
    public int Precision => (sbyte)Bytes[3];

    public TimeSpan RootDelay => Fixed16(BinaryPrimitives.ReadInt32BigEndian(Bytes.AsSpan(4)));
    public TimeSpan RootDispersion => Fixed16(BinaryPrimitives.ReadUInt32BigEndian(Bytes.AsSpan(8)));
    public uint ReferenceId => BinaryPrimitives.ReadUInt32BigEndian(Bytes.AsSpan(12));

    public DateTime ReferenceTimestamp => ReadStamp(16);
    public DateTime OriginTimestamp => ReadStamp(24);
    public DateTime ReceiveTimestamp => ReadStamp(32);
    public DateTime TransmitTimestamp => ReadStamp(40);

    /// <summary>Local UTC time at which the answer arrived; only for an answer.</summary>
    public DateTime? DestinationTimestamp { get; }

    /// <summary>The time the request and answer spent on the network, without the server's own time.</summary>
    public TimeSpan RoundTripTime
    {
        get
        {
            var destination = Answered();
            return destination - OriginTimestamp - (TransmitTimestamp - ReceiveTimestamp);
        }
    }

    /// <summary>What to add to the local clock to agree with the server.</summary>
    public TimeSpan CorrectionOffset
    {
        get
        {
            var destination = Answered();
            return TimeSpan.FromTicks(((ReceiveTimestamp - OriginTimestamp) + (TransmitTimestamp - destination)).Ticks / 2);
        }
    }

    DateTime Answered() => DestinationTimestamp ?? throw new InvalidOperationException("a time request has no round trip: only an answer does");

    static TimeSpan Fixed16(long value) => TimeSpan.FromTicks(value * TimeSpan.TicksPerSecond / 65536);

    DateTime ReadStamp(int offset)
    {
        ulong seconds = BinaryPrimitives.ReadUInt32BigEndian(Bytes.AsSpan(offset));
        ulong fraction = BinaryPrimitives.ReadUInt32BigEndian(Bytes.AsSpan(offset + 4));
        if (seconds == 0 && fraction == 0)
            return Epoch;
        // Stamps with the top bit clear belong to the era that began in 2036.
        if ((seconds & 0x80000000) == 0)
            seconds += 1UL << 32;
        var ticks = (long)(seconds * TimeSpan.TicksPerSecond + (fraction * TimeSpan.TicksPerSecond >> 32));
        return Epoch.AddTicks(ticks);
    }

    internal static void WriteStamp(Span<byte> target, DateTime utc)
    {
        var ticks = (ulong)(utc - Epoch).Ticks;
        var seconds = ticks / TimeSpan.TicksPerSecond;
        var fraction = (ticks % TimeSpan.TicksPerSecond << 32) / TimeSpan.TicksPerSecond;
        BinaryPrimitives.WriteUInt32BigEndian(target, (uint)seconds);
        BinaryPrimitives.WriteUInt32BigEndian(target[4..], (uint)fraction);
    }
}
