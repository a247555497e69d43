/*
 * Exposes a NetcodeBuffer, which can be read, written and positioned both in bytes and in single
 * bits. Each method forwards to one constructor, property or method and adds no checks, so range
 * and state errors are left to the buffer itself. The five constructors differ in whether a
 * capacity, a growth factor or an existing array is given. Byte and bit operations act on the same
 * object, so a caller that mixes them has to keep track of alignment, using GetBitAligned and the
 * two pad-bit calls.
 */
using System.IO;
using KilnEngine;

namespace NativeScript;

[Entries(Part = 13)]
static class NetcodeBufferEntries
{
    [Entry(644, "G11290", NewHandle = true)] public static NetcodeBuffer NewWithCapacityAndGrowth(int capacity, float growthFactor) => new(capacity, growthFactor);
    /// <summary>
    /// The float type is what selects the growth constructor. Were this parameter an int, the same
    /// body would bind to the capacity constructor, so 2f is a growth factor where 2 is a capacity.
    /// </summary>
    [Entry(645, "G11291", NewHandle = true)] public static NetcodeBuffer NewWithGrowth(float growthFactor) => new(growthFactor);
    [Entry(646, "G11292", NewHandle = true)] public static NetcodeBuffer NewWithCapacity(int capacity) => new(capacity);
    [Entry(647, "G11293", NewHandle = true)] public static NetcodeBuffer New() => new();
    /// <summary>
    /// Wraps the array passed in; check GetResizable before relying on such a buffer to grow.
    /// </summary>
    [Entry(648, "G11294", NewHandle = true)] public static NetcodeBuffer NewOver(byte[] target) => new(target);
    [Entry(649, "G11295")] public static bool GetResizable(NetcodeBuffer self) => self.Resizable;
    [Entry(650, "G11296")] public static float GetGrowthFactor(NetcodeBuffer self) => self.GrowthFactor;
    [Entry(651, "G11297")] public static void SetGrowthFactor(NetcodeBuffer self, float value) => self.GrowthFactor = value;
    [Entry(652, "G11299")] public static bool GetCanRead(NetcodeBuffer self) => self.CanRead;
    [Entry(653, "G11300")] public static bool GetHasDataToRead(NetcodeBuffer self) => self.HasDataToRead;
    [Entry(654, "G11301")] public static bool GetCanSeek(NetcodeBuffer self) => self.CanSeek;
    [Entry(655, "G11302")] public static bool GetCanWrite(NetcodeBuffer self) => self.CanWrite;
    [Entry(656, "G11303")] public static long GetCapacity(NetcodeBuffer self) => self.Capacity;
    /// <summary>
    /// Takes a long, while the capacity given at construction is an int.
    /// </summary>
    [Entry(657, "G11304")] public static void SetCapacity(NetcodeBuffer self, long value) => self.Capacity = value;
    [Entry(658, "G11305")] public static long GetLength(NetcodeBuffer self) => self.Length;
    [Entry(659, "G11306")] public static long GetPosition(NetcodeBuffer self) => self.Position;
    [Entry(660, "G11307")] public static void SetPosition(NetcodeBuffer self, long value) => self.Position = value;
    [Entry(661, "G11308")] public static ulong GetBitPosition(NetcodeBuffer self) => self.BitPosition;
    /// <summary>
    /// Unsigned, unlike SetPosition, so a negative bit position cannot be expressed.
    /// </summary>
    [Entry(662, "G11309")] public static void SetBitPosition(NetcodeBuffer self, ulong value) => self.BitPosition = value;
    [Entry(663, "G11311")] public static ulong GetBitLength(NetcodeBuffer self) => self.BitLength;
    [Entry(664, "G11312")] public static bool GetBitAligned(NetcodeBuffer self) => self.BitAligned;
    [Entry(665, "G11313")] public static void Flush(NetcodeBuffer self) => self.Flush();
    /// <summary>
    /// Returns int although WriteByte takes a byte, so check the range before narrowing the result.
    /// </summary>
    [Entry(666, "G11314")] public static int ReadByte(NetcodeBuffer self) => self.ReadByte();
    [Entry(667, "G11315")] public static int PeekByte(NetcodeBuffer self) => self.PeekByte();
    [Entry(668, "G11316")] public static bool ReadBit(NetcodeBuffer self) => self.ReadBit();
    [Entry(669, "G11317")] public static int Read(NetcodeBuffer self, byte[] buffer, int offset, int count) => self.Read(buffer, offset, count);
    [Entry(670, "G11318")] public static void SetLength(NetcodeBuffer self, long value) => self.SetLength(value);
    [Entry(671, "G11319")] public static void Write(NetcodeBuffer self, byte[] buffer, int offset, int count) => self.Write(buffer, offset, count);
    [Entry(672, "G11320")] public static void WriteByte(NetcodeBuffer self, byte value) => self.WriteByte(value);
    /// <summary>
    /// Uses the overload without offset and count, so the caller passes no range; use Write to send
    /// only a part of the array.
    /// </summary>
    [Entry(673, "G11321")] public static void WriteAll(NetcodeBuffer self, byte[] buffer) => self.Write(buffer);
    [Entry(674, "G11322")] public static void WriteBit(NetcodeBuffer self, bool bit) => self.WriteBit(bit);
    [Entry(675, "G11323")] public static void CopyFrom(NetcodeBuffer self, Stream source, int count) => self.CopyFrom(source, count);
    /// <summary>
    /// Calls CopyBytesTo rather than a method of its own name, so count is in bytes.
    /// </summary>
    [Entry(676, "G11324")] public static void CopyTo(NetcodeBuffer self, Stream target, int count) => self.CopyBytesTo(target, count);
    /// <summary>
    /// Goes to a different engine method from CopyFrom despite the identical parameters, so the two
    /// are not interchangeable.
    /// </summary>
    [Entry(677, "G11325")] public static void CopyUnreadFrom(NetcodeBuffer self, Stream source, int count) => self.CopyUnreadFrom(source, count);
    /// <summary>
    /// Takes another NetcodeBuffer instead of a Stream; the extra asBits flag selects the
    /// three-argument CopyFrom overload and is passed through unchanged.
    /// </summary>
    [Entry(678, "G11326")] public static void CopyFromBuffer(NetcodeBuffer self, NetcodeBuffer source, int count, bool asBits) => self.CopyFrom(source, count, asBits);
    [Entry(679, "G11327")] public static byte[] GetBuffer(NetcodeBuffer self) => self.GetBuffer();
    /// <summary>
    /// Marked NewHandle while GetBuffer is not, so keep that distinction when changing either one.
    /// </summary>
    [Entry(680, "G11328", NewHandle = true)] public static byte[] ToArray(NetcodeBuffer self) => self.ToArray();
    [Entry(681, "G11329")] public static void WritePadBits(NetcodeBuffer self) => self.WritePadBits();
    /// <summary>
    /// The reading counterpart of WritePadBits: a reader should skip at the same points where the
    /// writer padded, or the two sides drift apart.
    /// </summary>
    [Entry(682, "G11330")] public static void SkipPadBits(NetcodeBuffer self) => self.SkipPadBits();
    [Entry(683, "G11331")] public static string ToText(NetcodeBuffer self) => self.ToString();
}
