using System;
using System.Text;

namespace KilnEngine;

/// <summary>
/// The one hash that animators use for every name (parameters, states, clips): the CRC-32 of the name's UTF-8
/// bytes (reflected polynomial 0xEDB88320), as a signed 32-bit number. The empty name hashes to 0.
/// </summary>
public static class NameHash
{
    static readonly uint[] table = MakeTable();

    public static int Of(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return 0;
        Span<byte> small = stackalloc byte[256];
        int count = Encoding.UTF8.GetByteCount(name);
        Span<byte> bytes = count <= small.Length ? small[..count] : new byte[count];
        Encoding.UTF8.GetBytes(name, bytes);
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in bytes)
            crc = table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return unchecked((int)~crc);
    }

    static uint[] MakeTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }
}
