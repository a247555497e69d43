using System;
using System.Buffers.Binary;

namespace KilnEngine;

/// <summary>
/// A growable byte buffer with a write position; its length is the number of bytes written. Values are
/// little-endian; a text is its int32 UTF-8 byte count and the bytes, an array its uint16 element count and the
/// elements (see <see cref="UdpDataReader"/>, which reads the same forms).
/// </summary>
public sealed partial class UdpDataWriter
{
    public const int DefaultCapacity = 64;

    byte[] data;
    int position;
    readonly bool autoResize;

    public UdpDataWriter() : this(true, DefaultCapacity) { }

    public UdpDataWriter(bool autoResize) : this(autoResize, DefaultCapacity) { }

    public UdpDataWriter(bool autoResize, int initialSize)
    {
        if (initialSize < 0)
            throw new ArgumentOutOfRangeException(nameof(initialSize), initialSize, "a data writer's capacity cannot be negative");
        data = new byte[initialSize];
        this.autoResize = autoResize;
    }

    UdpDataWriter(byte[] array, int length, bool autoResize)
    {
        data = array;
        position = length;
        this.autoResize = autoResize;
    }

    /// <summary>A writer over the bytes; with <paramref name="copy"/> false it writes into that very array.</summary>
    public static UdpDataWriter FromBytes(byte[] bytes, bool copy)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return copy ? new UdpDataWriter((byte[])bytes.Clone(), bytes.Length, true) : new UdpDataWriter(bytes, bytes.Length, false);
    }

    /// <summary>A writer holding a copy of a byte range.</summary>
    public static UdpDataWriter FromBytes(byte[] bytes, int offset, int length)
    {
        UdpRange.Check(bytes, offset, length);
        var writer = new UdpDataWriter(true, length);
        writer.Put(bytes, offset, length);
        return writer;
    }

    /// <summary>A writer holding one text.</summary>
    public static UdpDataWriter FromString(string? text)
    {
        var writer = new UdpDataWriter();
        writer.Put(text);
        return writer;
    }

    public int Capacity => data.Length;

    /// <summary>The buffer itself; bytes beyond <see cref="Length"/> are left over from earlier use.</summary>
    public byte[] Data => data;

    public int Length => position;

    public bool AutoResize => autoResize;

    public void ResizeIfNeed(int newSize)
    {
        if (newSize < 0)
            throw new ArgumentOutOfRangeException(nameof(newSize), newSize, "a data writer's size cannot be negative");
        if (newSize > data.Length)
            Array.Resize(ref data, Math.Max(newSize, data.Length * 2));
    }

    /// <summary>Empties the writer and makes its capacity at least <paramref name="size"/>.</summary>
    public void Reset(int size)
    {
        ResizeIfNeed(size);
        position = 0;
    }

    public void Reset() => position = 0;

    public byte[] CopyData() => data.AsSpan(0, position).ToArray();

    /// <summary>Moves the write position and gives the one before; the length follows the position.</summary>
    public int SetPosition(int newPosition)
    {
        if (newPosition < 0)
            throw new ArgumentOutOfRangeException(nameof(newPosition), newPosition, "a data writer's position cannot be negative");
        Reserve(newPosition - position);
        var previous = position;
        position = newPosition;
        return previous;
    }

    /// <summary>Makes room for <paramref name="count"/> more bytes at the position and gives where they start.</summary>
    Span<byte> Take(int count)
    {
        Reserve(count);
        var span = data.AsSpan(position, count);
        position += count;
        return span;
    }

    void Reserve(long count)
    {
        var end = position + count;
        if (end <= data.Length)
            return;
        if (!autoResize)
            throw new InvalidOperationException($"the data writer is full: {data.Length} bytes, and {end} are needed");
        if (end > Array.MaxLength)
            throw new InvalidOperationException($"a data writer cannot hold {end} bytes");
        Array.Resize(ref data, (int)Math.Min(Array.MaxLength, Math.Max(end, data.Length * 2L)));
    }

    public void Put(byte value) => Take(1)[0] = value;
    public void Put(sbyte value) => Take(1)[0] = (byte)value;
    public void Put(bool value) => Take(1)[0] = value ? (byte)1 : (byte)0;
    public void Put(short value) => BinaryPrimitives.WriteInt16LittleEndian(Take(2), value);
    public void Put(ushort value) => BinaryPrimitives.WriteUInt16LittleEndian(Take(2), value);
    public void Put(char value) => BinaryPrimitives.WriteUInt16LittleEndian(Take(2), value);
    public void Put(int value) => BinaryPrimitives.WriteInt32LittleEndian(Take(4), value);
    public void Put(uint value) => BinaryPrimitives.WriteUInt32LittleEndian(Take(4), value);
    public void Put(long value) => BinaryPrimitives.WriteInt64LittleEndian(Take(8), value);
    public void Put(ulong value) => BinaryPrimitives.WriteUInt64LittleEndian(Take(8), value);
    public void Put(float value) => BinaryPrimitives.WriteSingleLittleEndian(Take(4), value);
    public void Put(double value) => BinaryPrimitives.WriteDoubleLittleEndian(Take(8), value);

    /// <summary>Appends a byte range as it is, without its length.</summary>
    public void Put(byte[] bytes, int offset, int length)
    {
        UdpRange.Check(bytes, offset, length);
        bytes.AsSpan(offset, length).CopyTo(Take(length));
    }

    public void Put(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        bytes.AsSpan().CopyTo(Take(bytes.Length));
    }

    public void Put(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Take(bytes.Length));

    /// <summary>Appends the int32 count, then the bytes.</summary>
    public void PutBytesWithLength(byte[] bytes, int offset, int length)
    {
        UdpRange.Check(bytes, offset, length);
        Reserve(4L + length);
        Put(length);
        bytes.AsSpan(offset, length).CopyTo(Take(length));
    }

    public void PutBytesWithLength(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        PutBytesWithLength(bytes, 0, bytes.Length);
    }
}
