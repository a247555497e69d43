using System;
using System.Collections.Immutable;
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The CRC-32 of zip files and PNG chunks: reflected polynomial 0xEDB88320, all ones in and out.</summary>
public static class Crc32
{
    static readonly ImmutableArray<uint> table = ImmutableCollectionsMarshal.AsImmutableArray(MakeTable());

    public static uint Of(ReadOnlySpan<byte> bytes) => ~Append(0xFFFFFFFFu, bytes);

    /// <summary>Runs the register over more bytes; start from all ones and invert at the end.</summary>
    public static uint Append(uint register, ReadOnlySpan<byte> bytes)
    {
        ReadOnlySpan<uint> table = Crc32.table.AsSpan();
        foreach (byte b in bytes)
            register = table[(int)((register ^ b) & 0xFF)] ^ (register >> 8);
        return register;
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
