using System;
using System.IO;
using System.IO.Compression;

namespace KilnEngine;

/// <summary>Reads zip entries whole, believing neither the header's size nor the data until both agree with the checksum.</summary>
public static class ZipEntries
{
    /// <summary>
    /// The entry's bytes, checked against the size and the CRC-32 its header gives: a damaged or lying entry
    /// fails with the data error. Memory grows with what the data really hold, so a header that claims much
    /// costs nothing until the bytes are there, and nothing beyond <paramref name="maxBytes"/> is read.
    /// </summary>
    public static byte[] Read(ZipArchiveEntry entry, long maxBytes)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (entry.Length > maxBytes)
            throw new InvalidDataException($"{entry.FullName} is larger than {maxBytes} bytes");
        using var input = entry.Open();
        var bytes = new byte[Math.Min(entry.Length, 1 << 20)];
        var filled = 0;
        while (filled < entry.Length)
        {
            if (filled == bytes.Length)
                Array.Resize(ref bytes, (int)Math.Min(entry.Length, 2L * bytes.Length));
            var read = input.Read(bytes, filled, bytes.Length - filled);
            if (read == 0)
                throw new InvalidDataException($"{entry.FullName} ends after {filled} of {entry.Length} bytes");
            filled += read;
        }
        if (input.ReadByte() >= 0)
            throw new InvalidDataException($"{entry.FullName} holds more bytes than its header says");
        if (Crc32.Of(bytes) != entry.Crc32)
            throw new InvalidDataException($"{entry.FullName} is damaged: its checksum does not match");
        return bytes;
    }
}
