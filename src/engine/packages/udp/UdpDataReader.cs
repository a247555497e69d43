using System;
using System.Buffers.Binary;
using System.IO;

namespace KilnEngine;

/// <summary>
/// Reads typed values from a byte array that it holds by reference. <see cref="DataSize"/> is an end index within
/// the array, not a count. A plain reader may read past the data size as long as the array has the bytes; a
/// <see cref="UdpPacketReader"/> never reads beyond its packet. A fixed-width read that fails leaves the position.
/// </summary>
public partial class UdpDataReader
{
    byte[]? data;

    public UdpDataReader() { }

    public UdpDataReader(UdpDataWriter writer) => SetSource(writer);

    public UdpDataReader(byte[] source) => SetSource(source);

    public UdpDataReader(byte[] source, int offset) => SetSource(source, offset);

    public UdpDataReader(byte[]? source, int offset, int maxSize) => SetSource(source, offset, maxSize);

    public byte[]? RawData => data;

    /// <summary>Index one past the last byte of the data.</summary>
    public int DataSize { get; private set; }

    /// <summary>Index at which the user data begins.</summary>
    public int UserDataOffset { get; private set; }

    public int UserDataSize => DataSize - UserDataOffset;

    public int Position { get; private set; }

    public bool EndOfData => Position == DataSize;

    public int AvailableBytes => DataSize - Position;

    public bool IsNull => data is null;

    /// <summary>Reads the writer's own buffer from 0 up to its length; later changes to it are seen.</summary>
    public void SetSource(UdpDataWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        data = writer.Data;
        Position = 0;
        UserDataOffset = 0;
        DataSize = writer.Length;
    }

    public void SetSource(byte[]? source)
    {
        data = source;
        Position = 0;
        UserDataOffset = 0;
        ArgumentNullException.ThrowIfNull(source);
        DataSize = source.Length;
    }

    public void SetSource(byte[]? source, int offset)
    {
        data = source;
        Position = offset;
        UserDataOffset = offset;
        ArgumentNullException.ThrowIfNull(source);
        DataSize = source.Length;
    }

    /// <summary>Reads from <paramref name="offset"/> up to the end index <paramref name="maxSize"/>; a null array is allowed.</summary>
    public void SetSource(byte[]? source, int offset, int maxSize)
    {
        data = source;
        Position = offset;
        UserDataOffset = offset;
        DataSize = maxSize;
    }

    /// <summary>Drops the array; the user data offset keeps its value.</summary>
    public void Clear()
    {
        data = null;
        Position = 0;
        DataSize = 0;
    }

    /// <summary>Moves the position on without any check: it may pass the data size.</summary>
    public void SkipBytes(int count) => Position += count;

    /// <summary>The highest index a read may reach: the array's end, or the packet's for a packet reader.</summary>
    protected virtual int ReadLimit => data!.Length;

    /// <summary>The bytes a read of <paramref name="count"/> may take at the position; fails when they are not there.</summary>
    ReadOnlySpan<byte> At(int count, string what)
    {
        if (data is null)
            throw new InvalidOperationException("the data reader has no data to read " + what + " from");
        var limit = ReadLimit;
        if (Position < 0 || (long)Position + count > limit)
            throw new EndOfStreamException($"the data reader has {Math.Max(0, limit - Math.Max(0, Position))} bytes left at position {Position}, not the {count} that {what} needs");
        return data.AsSpan(Position, count);
    }

    ReadOnlySpan<byte> Read(int count, string what)
    {
        var span = At(count, what);
        Position += count;
        return span;
    }

    /// <summary>Checks that <paramref name="count"/> elements of <paramref name="width"/> bytes are there before anything is allocated.</summary>
    void Expect(long count, int width, string what)
    {
        if (count < 0)
            throw new InvalidDataException($"the data reader found a negative count {count} for {what}");
        At(0, what);
        var left = (long)ReadLimit - Position;
        if (count * width > left)
            throw new EndOfStreamException($"the data reader found a count of {count} for {what}, but only {Math.Max(0, left)} bytes are left");
    }

    public byte GetByte() => Read(1, "a byte")[0];
    public sbyte GetSByte() => (sbyte)Read(1, "a byte")[0];
    public bool GetBool() => Read(1, "a bool")[0] != 0;
    public char GetChar() => (char)BinaryPrimitives.ReadUInt16LittleEndian(Read(2, "a char"));
    public ushort GetUShort() => BinaryPrimitives.ReadUInt16LittleEndian(Read(2, "a uint16"));
    public short GetShort() => BinaryPrimitives.ReadInt16LittleEndian(Read(2, "an int16"));
    public long GetLong() => BinaryPrimitives.ReadInt64LittleEndian(Read(8, "an int64"));
    public ulong GetULong() => BinaryPrimitives.ReadUInt64LittleEndian(Read(8, "a uint64"));
    public int GetInt() => BinaryPrimitives.ReadInt32LittleEndian(Read(4, "an int32"));
    public uint GetUInt() => BinaryPrimitives.ReadUInt32LittleEndian(Read(4, "a uint32"));
    public float GetFloat() => BinaryPrimitives.ReadSingleLittleEndian(Read(4, "a float32"));
    public double GetDouble() => BinaryPrimitives.ReadDoubleLittleEndian(Read(8, "a float64"));

    public byte PeekByte() => At(1, "a byte")[0];
    public bool PeekBool() => At(1, "a bool")[0] != 0;
    public char PeekChar() => (char)BinaryPrimitives.ReadUInt16LittleEndian(At(2, "a char"));
    public ushort PeekUShort() => BinaryPrimitives.ReadUInt16LittleEndian(At(2, "a uint16"));
    public short PeekShort() => BinaryPrimitives.ReadInt16LittleEndian(At(2, "an int16"));
    public long PeekLong() => BinaryPrimitives.ReadInt64LittleEndian(At(8, "an int64"));
    public ulong PeekULong() => BinaryPrimitives.ReadUInt64LittleEndian(At(8, "a uint64"));
    public int PeekInt() => BinaryPrimitives.ReadInt32LittleEndian(At(4, "an int32"));
    public uint PeekUInt() => BinaryPrimitives.ReadUInt32LittleEndian(At(4, "a uint32"));
    public float PeekFloat() => BinaryPrimitives.ReadSingleLittleEndian(At(4, "a float32"));
    public double PeekDouble() => BinaryPrimitives.ReadDoubleLittleEndian(At(8, "a float64"));
}
