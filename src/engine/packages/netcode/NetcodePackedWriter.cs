using System;
using System.Text;

namespace KilnEngine;

/// <summary>
/// The netcode layer's packed form, written bit by bit into a netcode buffer: flags as single bits, unsigned
/// integers as 7-bit groups (low group first, the high bit set while more follow), signed ones zig-zagged first,
/// floats as their 32 raw bits, texts as a packed UTF-8 byte count and the bytes.
/// </summary>
sealed class NetcodePackedWriter(NetcodeBuffer buffer)
{
    public void WriteBit(bool bit) => buffer.WriteBit(bit);

    public void WriteBits(ulong value, int count) => buffer.WriteBits(value, count);

    public void WriteUInt64Packed(ulong value)
    {
        while (value >= 0x80)
        {
            buffer.WriteByte((byte)(value | 0x80));
            value >>= 7;
        }
        buffer.WriteByte((byte)value);
    }

    public void WriteInt32Packed(int value) => WriteUInt64Packed((uint)((value << 1) ^ (value >> 31)));

    public void WriteSingle(float value) => buffer.WriteBits(BitConverter.SingleToUInt32Bits(value), 32);

    public void WriteString(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        WriteUInt64Packed((ulong)bytes.Length);
        buffer.Write(bytes);
    }

    public void PadToByte() => buffer.WritePadBits();
}

/// <summary>Reads what <see cref="NetcodePackedWriter"/> wrote; a short or damaged form fails, never over-allocates.</summary>
sealed class NetcodePackedReader(NetcodeBuffer buffer)
{
    public bool ReadBit() => buffer.ReadBit();

    public ulong ReadBits(int count) => buffer.ReadBits(count);

    public ulong ReadUInt64Packed()
    {
        ulong value = 0;
        for (var shift = 0; shift < 70; shift += 7)
        {
            var next = buffer.ReadByte();
            if (next < 0)
                throw new System.IO.EndOfStreamException("the packed settings end inside a number");
            value |= (ulong)(next & 0x7F) << shift;
            if ((next & 0x80) == 0)
                return value;
        }
        throw new System.IO.InvalidDataException("a packed number runs over ten bytes");
    }

    public int ReadInt32Packed()
    {
        var raw = ReadUInt64Packed();
        if (raw > uint.MaxValue)
            throw new System.IO.InvalidDataException($"the packed number {raw} does not fit 32 bits");
        var zigzag = (uint)raw;
        return (int)(zigzag >> 1) ^ -(int)(zigzag & 1);
    }

    public ushort ReadUInt16Packed()
    {
        var raw = ReadUInt64Packed();
        return raw <= ushort.MaxValue ? (ushort)raw : throw new System.IO.InvalidDataException($"the packed number {raw} does not fit 16 bits");
    }

    public float ReadSingle() => BitConverter.UInt32BitsToSingle((uint)buffer.ReadBits(32));

    public string ReadString()
    {
        var count = ReadUInt64Packed();
        var left = (ulong)buffer.Length - (ulong)buffer.Position;
        if (count > left)
            throw new System.IO.EndOfStreamException($"a packed text of {count} bytes, but only {left} are left");
        var bytes = new byte[count];
        if (buffer.Read(bytes, 0, bytes.Length) != bytes.Length)
            throw new System.IO.EndOfStreamException("the packed settings end inside a text");
        return Encoding.UTF8.GetString(bytes);
    }
}
