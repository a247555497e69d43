/*
 * Writes values one after another into a growing byte list and reads them back from a position
 * that moves forward. The bytes carry no names or type marks, so the Deserialize calls must follow
 * the order and kinds of the Serialize calls that made them. Writing appends to byteStream and
 * leaves index alone; reading goes through Take, which works on the ByteArray snapshot and
 * advances index.
 */
using System;
using System.Collections.Generic;
using KilnEngine;

namespace Zell3D.Utils;

/// <summary>A small little-endian writer and reader of switches, 3-vectors and texts (a 32-bit length, then one byte a character).</summary>
public class KilnSerializer
{
    public List<byte> byteStream = [];
    public byte[]? byteArray;
    public int index;

    public KilnSerializer() { }

    public KilnSerializer(byte[] bytes)
    {
        // The given array itself is kept for reading while the list gets a copy; their equal
        // lengths let ByteArray return the array without a rebuild.
        byteArray = bytes;
        byteStream = [.. bytes];
    }

    public void Serialize(bool value) => byteStream.Add(value ? (byte)1 : (byte)0);

    public void Serialize(Vector3 value) => byteStream.AddRange(GetBytes(value));

    /// <summary>Each character as its low 8 bits.</summary>
    public void Serialize(string value)
    {
        byteStream.AddRange(BitConverter.GetBytes(value.Length));
        foreach (var c in value)
            byteStream.Add((byte)c);
    }

    public static byte[] GetBytes(Vector3 v)
    {
        var bytes = new byte[12];
        BitConverter.TryWriteBytes(bytes.AsSpan(0), v.x);
        BitConverter.TryWriteBytes(bytes.AsSpan(4), v.y);
        BitConverter.TryWriteBytes(bytes.AsSpan(8), v.z);
        return bytes;
    }

    /// <summary>
    /// The snapshot is rebuilt when the lengths differ, as after an append. Length is the whole
    /// test, so it relies on bytes being appended, not replaced in place.
    /// </summary>
    public byte[] ByteArray => byteArray is { } kept && kept.Length == byteStream.Count ? kept : byteArray = [.. byteStream];

    byte[] Take(int count)
    {
        var bytes = ByteArray;
        // Subtracting avoids the overflow that index + count could have with a huge length. With
        // 10 bytes and index 8, a count of 4 exceeds the 2 left and throws, with index unmoved.
        if (count < 0 || count > bytes.Length - index)
            throw new ArgumentOutOfRangeException(nameof(count), "the serialised bytes end before the value does");
        var taken = bytes.AsSpan(index, count).ToArray();
        index += count;
        return taken;
    }

    public bool DeserializeBool() => Take(1)[0] != 0;

    public Vector3 DeserializeVector3()
    {
        var b = Take(12);
        return new Vector3(BitConverter.ToSingle(b, 0), BitConverter.ToSingle(b, 4), BitConverter.ToSingle(b, 8));
    }

    public string DeserializeString()
    {
        var length = BitConverter.ToInt32(Take(4));
        // A length of zero or less consumes just its own four bytes. A larger one goes through
        // Take before the character array is made, so a damaged length fails there first.
        if (length <= 0)
            return "";
        var b = Take(length);
        var chars = new char[length];
        for (var i = 0; i < length; i++)
            chars[i] = (char)b[i];
        return new string(chars);
    }
}
