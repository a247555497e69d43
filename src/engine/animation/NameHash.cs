using System;
using System.Text;

namespace KilnEngine;

/// <summary>
/// The one hash that animators use for every name (parameters, states, clips): the CRC-32 of the name's UTF-8
/// bytes (reflected polynomial 0xEDB88320), as a signed 32-bit number. The empty name hashes to 0.
/// </summary>
public static class NameHash
{
    public static int Of(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return 0;
        Span<byte> small = stackalloc byte[256];
        int count = Encoding.UTF8.GetByteCount(name);
        Span<byte> bytes = count <= small.Length ? small[..count] : new byte[count];
        Encoding.UTF8.GetBytes(name, bytes);
        return unchecked((int)Crc32.Of(bytes));
    }
}
