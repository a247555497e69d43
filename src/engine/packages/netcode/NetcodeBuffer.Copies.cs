using System;
using System.IO;

namespace KilnEngine;

public sealed partial class NetcodeBuffer
{
    /// <summary>Copies the first <paramref name="count"/> bytes of the stream (all for a negative count); its position stays.</summary>
    public void CopyFrom(Stream source, int count)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (source == this)
            throw new ArgumentException("a netcode buffer cannot copy from itself", nameof(source));
        var kept = source.Position;
        try
        {
            source.Position = 0;
            CopyFromHere(source, count);
        }
        finally
        {
            source.Position = kept;
        }
    }

    /// <summary>Copies <paramref name="count"/> bytes from the stream's position on (all for a negative count); its position stays.</summary>
    public void CopyUnreadFrom(Stream source, int count)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (source == this)
            throw new ArgumentException("a netcode buffer cannot copy from itself", nameof(source));
        var kept = source.Position;
        try
        {
            CopyFromHere(source, count);
        }
        finally
        {
            source.Position = kept;
        }
    }

    void CopyFromHere(Stream source, int count)
    {
        Span<byte> chunk = stackalloc byte[512];
        long left = count < 0 ? long.MaxValue : count;
        while (left > 0)
        {
            var got = source.Read(chunk[..(int)Math.Min(chunk.Length, left)]);
            if (got == 0)
                break;
            Write(chunk[..got]);
            left -= got;
        }
    }

    /// <summary>From another netcode buffer: <paramref name="count"/> of its first bits when <paramref name="asBits"/>, else bytes as <see cref="CopyFrom(Stream, int)"/>.</summary>
    public void CopyFrom(NetcodeBuffer source, int count, bool asBits)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!asBits)
        {
            CopyFrom((Stream)source, count);
            return;
        }
        if (source == this)
            throw new ArgumentException("a netcode buffer cannot copy from itself", nameof(source));
        var bits = count < 0 ? source.BitLength : (ulong)count;
        if (bits > source.BitLength)
            throw new ArgumentOutOfRangeException(nameof(count), count, $"the source holds only {source.BitLength} bits");
        var kept = source.BitPosition;
        try
        {
            source.BitPosition = 0;
            for (ulong i = 0; i < bits; i++)
                WriteBit(source.ReadBit());
        }
        finally
        {
            source.BitPosition = kept;
        }
    }

    /// <summary>Writes this buffer's first <paramref name="count"/> bytes (the whole length for a negative count) to the stream.</summary>
    public void CopyBytesTo(Stream target, int count)
    {
        ArgumentNullException.ThrowIfNull(target);
        var length = count < 0 ? Length : Math.Min(count, Length);
        if (count > Length)
            throw new ArgumentOutOfRangeException(nameof(count), count, $"the netcode buffer holds only {Length} bytes");
        target.Write(storage, 0, (int)length);
    }
}
