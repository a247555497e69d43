using System;
using System.IO;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text;
using System.Threading.Tasks;

namespace KilnEngine;

public partial class UdpDataReader
{
    static readonly UTF8Encoding Utf8 = new(false);

    /// <summary>A host name in an end point is looked up for at most this long.</summary>
    const int HostLookupMilliseconds = 3000;

    /// <summary>The int32 byte count and the UTF-8 bytes; a count of 0 or less is the empty text.</summary>
    public string GetString() => Text(int.MaxValue / 2, consume: true, limited: false);

    /// <summary>
    /// As <see cref="GetString()"/>, but a count below 1 or above 2 × <paramref name="maxLength"/>, or a text of more
    /// than <paramref name="maxLength"/> UTF-16 units, gives the empty text and leaves the text's bytes unread.
    /// </summary>
    public string GetString(int maxLength) => Text(maxLength, consume: true, limited: true);

    public string PeekString() => Text(int.MaxValue / 2, consume: false, limited: false);

    public string PeekString(int maxLength) => Text(maxLength, consume: false, limited: true);

    string Text(int maxLength, bool consume, bool limited)
    {
        var start = Position;
        var count = GetInt();
        try
        {
            if (count <= 0 || (limited && count > 2L * maxLength))
                return "";
            Expect(count, 1, "a text");
            var bytes = data.AsSpan(Position, count);
            if (limited && Utf8.GetCharCount(bytes) > maxLength)
                return "";
            Position += count;
            return Utf8.GetString(bytes);
        }
        finally
        {
            if (!consume)
                Position = start;
        }
    }

    /// <summary>A host text (limit 1000) and an int32 port. A host name is looked up, for a bounded time, once the port is known to be one.</summary>
    public IPEndPoint GetNetEndPoint()
    {
        var host = GetString(1000);
        var port = GetInt();
        if (port is < IPEndPoint.MinPort or > IPEndPoint.MaxPort)
            throw new InvalidDataException($"the end point's port {port} is not a port");
        return new IPEndPoint(ResolveHost(host), port);
    }

    internal static IPAddress ResolveHost(string host)
    {
        if (IPAddress.TryParse(host, out var address))
            return address;
        if (string.Equals(host, "localhost", StringComparison.OrdinalIgnoreCase))
            return IPAddress.Loopback;
        if (host.Length == 0)
            throw new InvalidDataException("the end point has an empty host");
        var lookup = Dns.GetHostAddressesAsync(host);
        try
        {
            if (!lookup.Wait(HostLookupMilliseconds))
                throw new TimeoutException($"looking up the host \"{host}\" took longer than {HostLookupMilliseconds} ms");
        }
        catch (AggregateException e)
        {
            throw new InvalidDataException($"the host \"{host}\" could not be looked up: {e.InnerException?.Message}");
        }
        foreach (var found in lookup.Result)
        {
            if (found.AddressFamily == AddressFamily.InterNetwork)
                return found;
        }
        if (lookup.Result.Length > 0)
            return lookup.Result[0];
        throw new InvalidDataException($"the host \"{host}\" has no address");
    }

    public bool[] GetBoolArray()
    {
        var count = GetUShort();
        Expect(count, 1, "a bool array");
        var values = new bool[count];
        var bytes = Read(count, "a bool array");
        for (var i = 0; i < count; i++)
            values[i] = bytes[i] != 0;
        return values;
    }

    public ushort[] GetUShortArray() => Primitives<ushort>("a uint16 array");
    public short[] GetShortArray() => Primitives<short>("an int16 array");
    public long[] GetLongArray() => Primitives<long>("an int64 array");
    public ulong[] GetULongArray() => Primitives<ulong>("a uint64 array");
    public int[] GetIntArray() => Primitives<int>("an int32 array");
    public uint[] GetUIntArray() => Primitives<uint>("a uint32 array");
    public float[] GetFloatArray() => Primitives<float>("a float32 array");
    public double[] GetDoubleArray() => Primitives<double>("a float64 array");

    T[] Primitives<T>(string what) where T : unmanaged
    {
        var count = GetUShort();
        var width = Marshal.SizeOf<T>();
        Expect(count, width, what);
        var values = new T[count];
        Read(count * width, what).CopyTo(MemoryMarshal.AsBytes(values.AsSpan()));
        return values;
    }

    public string[] GetStringArray() => Texts(null);

    public string[] GetStringArray(int maxStringLength) => Texts(maxStringLength);

    string[] Texts(int? maxLength)
    {
        var count = GetUShort();
        // Each text takes at least its 4 count bytes.
        Expect(count, 4, "a text array");
        var values = new string[count];
        for (var i = 0; i < count; i++)
            values[i] = maxLength is { } limit ? GetString(limit) : GetString();
        return values;
    }

    /// <summary>The int32 count and that many bytes, in a new array.</summary>
    public byte[] GetBytesWithLength()
    {
        var count = GetInt();
        Expect(count, 1, "a byte array");
        return Read(count, "a byte array").ToArray();
    }

    /// <summary>The unread bytes from the position up to the data size, in a new array.</summary>
    public byte[] GetRemainingBytes()
    {
        var count = AvailableBytes;
        if (count < 0)
            throw new InvalidOperationException($"the data reader's position {Position} lies beyond its data size {DataSize}");
        return Read(count, "the remaining bytes").ToArray();
    }

    /// <summary>Copies <paramref name="count"/> bytes into <paramref name="destination"/> from <paramref name="start"/>; the position advances by count.</summary>
    public void GetBytes(byte[] destination, int start, int count)
    {
        UdpRange.Check(destination, start, count);
        Read(count, "the bytes asked for").CopyTo(destination.AsSpan(start, count));
    }

    public void GetBytes(byte[] destination, int count) => GetBytes(destination, 0, count);
}
