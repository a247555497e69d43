using System;

namespace KilnEngine;

/// <summary>Checks a byte range of an array before the UDP library touches it.</summary>
static class UdpRange
{
    public static void Check(byte[]? bytes, int start, int length)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (start < 0 || length < 0 || (long)start + length > bytes.Length)
            throw new ArgumentOutOfRangeException(nameof(start), $"bytes {start} to {(long)start + length} lie outside an array of {bytes.Length}");
    }
}
