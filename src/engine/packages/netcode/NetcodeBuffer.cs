using System;
using System.IO;

namespace KilnEngine;

/// <summary>
/// The netcode layer's byte stream, addressed by bit. Bit k is bit k mod 8 (from the least significant) of byte
/// k div 8. The byte position is the bit position div 8; the byte length is the bit length rounded up. A buffer
/// made over an array writes into that array and never grows; any other grows by its growth factor.
/// </summary>
public sealed partial class NetcodeBuffer : Stream
{
    const int DefaultCapacity = 16;

    byte[] storage;
    float growthFactor;

    public NetcodeBuffer(int capacity, float growthFactor)
    {
        if (capacity < 0)
            throw new ArgumentOutOfRangeException(nameof(capacity), capacity, "a netcode buffer's capacity cannot be negative");
        storage = new byte[capacity];
        Resizable = true;
        GrowthFactor = growthFactor;
    }

    public NetcodeBuffer(float growthFactor) : this(DefaultCapacity, growthFactor) { }

    public NetcodeBuffer(int capacity) : this(capacity, 2f) { }

    public NetcodeBuffer() : this(DefaultCapacity, 2f) { }

    /// <summary>Over the array itself, not a copy; its length is the array's length and it does not grow.</summary>
    public NetcodeBuffer(byte[] target)
    {
        storage = target ?? throw new ArgumentNullException(nameof(target));
        growthFactor = 2f;
        BitLength = (ulong)target.Length * 8;
    }

    /// <summary>Whether a write past the capacity enlarges the storage.</summary>
    public bool Resizable { get; }

    /// <summary>How much the storage grows when a write passes it; 1 or less is taken as 1.5.</summary>
    public float GrowthFactor
    {
        get => growthFactor;
        set => growthFactor = value > 1f && float.IsFinite(value) ? value : 1.5f;
    }

    public ulong BitPosition { get; set; }

    public ulong BitLength { get; private set; }

    public bool BitAligned => (BitPosition & 7) == 0;

    public bool HasDataToRead => BitPosition < BitLength;

    public override bool CanRead => true;
    public override bool CanSeek => true;
    public override bool CanWrite => true;

    public override long Length => (long)((BitLength + 7) / 8);

    public override long Position
    {
        get => (long)(BitPosition >> 3);
        // A byte position whose bit position would pass 64 bits fails, where it wrapped round to a place near the start.
        set => BitPosition = value is >= 0 and <= (long)(ulong.MaxValue >> 3)
            ? (ulong)value << 3
            : throw new ArgumentOutOfRangeException(nameof(value), value, $"a byte position is 0 to {ulong.MaxValue >> 3}");
    }

    /// <summary>The storage's size in bytes. It cannot be set below the length, nor changed on a buffer over an array.</summary>
    public long Capacity
    {
        get => storage.Length;
        set
        {
            if (value < Length)
                throw new ArgumentOutOfRangeException(nameof(value), value, $"the capacity cannot be less than the length {Length}");
            if (value == storage.Length)
                return;
            if (!Resizable)
                throw new NotSupportedException("a netcode buffer over an array keeps that array's size");
            if (value > Array.MaxLength)
                throw new ArgumentOutOfRangeException(nameof(value), value, $"a netcode buffer holds at most {Array.MaxLength} bytes");
            Array.Resize(ref storage, (int)value);
        }
    }

    /// <summary>The storage array itself, not a copy.</summary>
    public byte[] GetBuffer() => storage;

    /// <summary>The first <see cref="Length"/> bytes, in a new array.</summary>
    public byte[] ToArray() => storage.AsSpan(0, (int)Length).ToArray();

    public override void Flush() { }

    public override long Seek(long offset, SeekOrigin origin)
    {
        var target = origin switch
        {
            SeekOrigin.Begin => offset,
            SeekOrigin.Current => Position + offset,
            SeekOrigin.End => Length + offset,
            _ => throw new ArgumentOutOfRangeException(nameof(origin)),
        };
        Position = target;
        return target;
    }

    /// <summary>Sets the length in bytes; storage grows to hold it, and a shorter length drops the bits beyond.</summary>
    public override void SetLength(long value)
    {
        if (value < 0)
            throw new ArgumentOutOfRangeException(nameof(value), value, "a length cannot be negative");
        EnsureBytes(value);
        BitLength = (ulong)value * 8;
    }

    /// <summary>Makes the storage hold byte index <paramref name="bytes"/> − 1, growing by the factor.</summary>
    void EnsureBytes(long bytes)
    {
        if (bytes <= storage.Length)
            return;
        if (!Resizable)
            throw new NotSupportedException($"a netcode buffer over an array of {storage.Length} bytes cannot grow to {bytes}");
        if (bytes > Array.MaxLength)
            throw new InvalidOperationException($"a netcode buffer holds at most {Array.MaxLength} bytes, not {bytes}");
        var grown = (long)Math.Ceiling(storage.Length * (double)growthFactor);
        Array.Resize(ref storage, (int)Math.Clamp(grown, bytes, Array.MaxLength));
    }

    /// <summary>Two-digit hexadecimal pairs of the first <see cref="Length"/> bytes, joined by hyphens.</summary>
    public override string ToString() => BitConverter.ToString(storage, 0, (int)Length);
}
