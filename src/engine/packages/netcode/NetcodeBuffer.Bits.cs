/*
 * Reads and writes bits and bytes at one shared bit position, which need not sit on a byte
 * boundary. Bits fill each storage byte from the lowest up, and a byte at an unaligned position is
 * split over two storage bytes. Writes reserve storage first, then advance the position and raise
 * the bit length only when they pass it, so overwriting earlier data keeps the length. Values
 * carry no type or size, so a reader must repeat the writer's order, widths and padding.
 */
using System;
using System.IO;

namespace KilnEngine;

public sealed partial class NetcodeBuffer
{
    public void WriteBit(bool bit)
    {
        // Position 10 gives byte 1 and mask 1 << 2 = 4.
        var index = BitPosition >> 3;
        EnsureBytes((long)Math.Min(index + 1, long.MaxValue));
        var mask = (byte)(1 << (int)(BitPosition & 7));
        // A zero bit is cleared explicitly, since the byte may hold older data when the position
        // was moved back.
        if (bit)
            storage[index] |= mask;
        else
            storage[index] &= (byte)~mask;
        BitPosition++;
        if (BitPosition > BitLength)
            BitLength = BitPosition;
    }

    /// <summary>The bit at the position; reading past the bit length fails.</summary>
    public bool ReadBit()
    {
        if (BitPosition >= BitLength)
            throw new EndOfStreamException($"the netcode buffer has {BitLength} bits; none is left at bit {BitPosition}");
        var bit = (storage[BitPosition >> 3] >> (int)(BitPosition & 7) & 1) != 0;
        BitPosition++;
        return bit;
    }

    /// <summary>Writes the low <paramref name="count"/> bits of <paramref name="value"/>, lowest first.</summary>
    public void WriteBits(ulong value, int count)
    {
        if (count is < 0 or > 64)
            throw new ArgumentOutOfRangeException(nameof(count), count, "0 to 64 bits at a time");
        // Value 6 with a count of 3 goes out as 0, 1, 1; a count of 0 writes nothing.
        for (var i = 0; i < count; i++)
            WriteBit((value >> i & 1) != 0);
    }

    public ulong ReadBits(int count)
    {
        if (count is < 0 or > 64)
            throw new ArgumentOutOfRangeException(nameof(count), count, "0 to 64 bits at a time");
        // Checked before the loop, so a failed read leaves the position where it was. Testing
        // count against the length first keeps the subtraction from wrapping below zero: with 12
        // bits, position 6 and count 8, 6 > 4 fails.
        if ((ulong)count > BitLength || BitPosition > BitLength - (ulong)count)
            throw new EndOfStreamException($"the netcode buffer has {BitLength} bits, not the {BitPosition + (ulong)count} asked for");
        ulong value = 0;
        for (var i = 0; i < count; i++)
            value |= (ReadBit() ? 1UL : 0) << i;
        return value;
    }

    /// <summary>Writes zero bits up to the next byte boundary.</summary>
    public void WritePadBits()
    {
        while (!BitAligned)
            WriteBit(false);
    }

    /// <summary>Reads and drops bits up to the next byte boundary.</summary>
    public void SkipPadBits()
    {
        // Goes through ReadBit, so it throws if the length ends before the boundary.
        while (!BitAligned)
            ReadBit();
    }

    /// <summary>The byte at the bit position, which may lie between two storage bytes; -1 when fewer than 8 bits of length are left.</summary>
    public override int ReadByte()
    {
        var value = PeekByte();
        if (value >= 0)
            BitPosition += 8;
        return value;
    }

    /// <summary>As <see cref="ReadByte"/>, leaving the position.</summary>
    public int PeekByte()
    {
        var end = (ulong)Length * 8;
        if (end < 8 || BitPosition > end - 8)
            return -1;
        var index = (int)(BitPosition >> 3);
        var shift = (int)(BitPosition & 7);
        if (shift == 0)
            return storage[index];
        // At shift 3 the upper five bits of this byte become the low five of the result, and the
        // next byte's low three go on top. The next byte lies within the length, because an
        // unaligned position that passed the check is strictly below end - 8.
        return (storage[index] >> shift | storage[index + 1] << (8 - shift)) & 0xFF;
    }

    public override void WriteByte(byte value)
    {
        var index = (long)(BitPosition >> 3);
        var shift = (int)(BitPosition & 7);
        EnsureBytes(index + (shift == 0 ? 1 : 2));
        if (shift == 0)
        {
            storage[index] = value;
        }
        else
        {
            // Only the value's eight bits change: at shift 3 the first byte keeps its low three
            // bits and the second its upper five.
            storage[index] = (byte)(storage[index] & ((1 << shift) - 1) | value << shift);
            storage[index + 1] = (byte)(storage[index + 1] & ~((1 << shift) - 1) | value >> (8 - shift));
        }
        BitPosition += 8;
        if (BitPosition > BitLength)
            BitLength = BitPosition;
    }

    /// <summary>
    /// Stops early when less than a whole byte is left, so it may return fewer than count, or 0 at
    /// the end.
    /// </summary>
    public override int Read(byte[] buffer, int offset, int count)
    {
        CheckRange(buffer, offset, count);
        var read = 0;
        while (read < count)
        {
            var value = ReadByte();
            if (value < 0)
                break;
            buffer[offset + read++] = (byte)value;
        }
        return read;
    }

    /// <summary>Refuses a range of bytes that does not lie within its array, in the buffer's own words.</summary>
    static void CheckRange(byte[] buffer, int offset, int count)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        // Written as a subtraction because offset + count could overflow an int.
        if (offset < 0 || count < 0 || offset > buffer.Length - count)
            throw new ArgumentOutOfRangeException(offset < 0 || offset > buffer.Length ? nameof(offset) : nameof(count), $"{count} bytes from {offset} lie outside an array of {buffer.Length}.");
    }

    public override void Write(byte[] buffer, int offset, int count)
    {
        CheckRange(buffer, offset, count);
        Write(buffer.AsSpan(offset, count));
    }

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        // A block copy works only on a byte boundary; otherwise each byte must be split by
        // WriteByte.
        if (!BitAligned)
        {
            foreach (var value in buffer)
                WriteByte(value);
            return;
        }
        var index = (long)(BitPosition >> 3);
        EnsureBytes(index + buffer.Length);
        buffer.CopyTo(storage.AsSpan((int)index));
        BitPosition += (ulong)buffer.Length * 8;
        if (BitPosition > BitLength)
            BitLength = BitPosition;
    }

    /// <summary>Writes a whole array.</summary>
    public void Write(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        Write(buffer, 0, buffer.Length);
    }
}
