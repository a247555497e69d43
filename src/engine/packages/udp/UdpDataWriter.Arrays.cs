using System;
using System.Buffers.Binary;
using System.Net;
using System.Runtime.InteropServices;
using System.Text;

namespace KilnEngine;

public sealed partial class UdpDataWriter
{
    static readonly UTF8Encoding Utf8 = new(false);

    /// <summary>Appends the int32 UTF-8 byte count and the bytes; a missing text is the count 0.</summary>
    public void Put(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            Put(0);
            return;
        }
        var count = Utf8.GetByteCount(text);
        // Room for the count and the bytes first: a full writer refuses the text whole, not after its count.
        Reserve(4L + count);
        Put(count);
        Utf8.GetBytes(text, Take(count));
    }

    /// <summary>
    /// Appends a text cut to at most <paramref name="maxLength"/> UTF-16 units and 2 × <paramref name="maxLength"/>
    /// bytes, so that a reader with the same limit takes it whole.
    /// </summary>
    public void Put(string? text, int maxLength)
    {
        if (maxLength < 0)
            throw new ArgumentOutOfRangeException(nameof(maxLength), maxLength, "a text limit cannot be negative");
        if (string.IsNullOrEmpty(text) || maxLength == 0)
        {
            Put(0);
            return;
        }
        var units = Math.Min(text.Length, maxLength);
        // Never split a surrogate pair, and shorten further while the bytes exceed the reader's limit.
        while (true)
        {
            if (units > 0 && units < text.Length && char.IsHighSurrogate(text[units - 1]))
                units--;
            if (units == 0 || Utf8.GetByteCount(text.AsSpan(0, units)) <= 2L * maxLength)
                break;
            units--;
        }
        Put(text.Substring(0, units));
    }

    public void Put(IPEndPoint endPoint)
    {
        ArgumentNullException.ThrowIfNull(endPoint);
        Whole(() =>
        {
            Put(endPoint.Address.ToString());
            Put(endPoint.Port);
        });
    }

    public void PutArray(float[] values) => PutPrimitives<float>(values);
    public void PutArray(double[] values) => PutPrimitives<double>(values);
    public void PutArray(long[] values) => PutPrimitives<long>(values);
    public void PutArray(ulong[] values) => PutPrimitives<ulong>(values);
    public void PutArray(int[] values) => PutPrimitives<int>(values);
    public void PutArray(uint[] values) => PutPrimitives<uint>(values);
    public void PutArray(ushort[] values) => PutPrimitives<ushort>(values);
    public void PutArray(short[] values) => PutPrimitives<short>(values);

    /// <summary>A bool element is one byte, 1 or 0.</summary>
    public void PutArray(bool[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Reserve(2L + values.Length);
        PutCount(values);
        var span = Take(values.Length);
        for (var i = 0; i < values.Length; i++)
            span[i] = values[i] ? (byte)1 : (byte)0;
    }

    public void PutArray(string?[] values) => Whole(() =>
    {
        PutCount(values);
        foreach (var text in values)
            Put(text);
    });

    public void PutArray(string?[] values, int maxLength)
        => Whole(() =>
        {
            PutCount(values);
            foreach (var text in values)
                Put(text, maxLength);
        });

    /// <summary>Appends a value made of several parts whole or not at all: a part that fails takes back those before it.</summary>
    void Whole(Action put)
    {
        var start = position;
        try
        {
            put();
        }
        catch
        {
            position = start;
            throw;
        }
    }

    void PutPrimitives<T>(T[] values) where T : unmanaged
    {
        // The runtime lets a uint32 array pass as an int32 one; the element type must be the one named.
        if (values is not null && values.GetType() != typeof(T[]))
            throw new ArgumentException($"an array of {typeof(T).Name} is needed, not a {values.GetType().Name}", nameof(values));
        ArgumentNullException.ThrowIfNull(values);
        var bytes = MemoryMarshal.AsBytes(values.AsSpan());
        Reserve(2L + bytes.Length);
        PutCount(values);
        var span = Take(bytes.Length);
        // The machines this runs on are little-endian, so the elements' memory is already the wire form.
        bytes.CopyTo(span);
    }

    void PutCount(Array values)
    {
        ArgumentNullException.ThrowIfNull(values);
        if (values.Length > ushort.MaxValue)
            throw new ArgumentException($"an array of {values.Length} elements is longer than the 65535 that its count can say", nameof(values));
        BinaryPrimitives.WriteUInt16LittleEndian(Take(2), (ushort)values.Length);
    }
}
