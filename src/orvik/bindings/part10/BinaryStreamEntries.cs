/*
 * Wraps BinaryReader and BinaryWriter as static entries, with one entry for each overload and all
 * position and buffering state held by the object passed as self. Both are built over a caller's
 * stream with the same strict UTF-8 encoding. The format carries no type marks, so values must be
 * read in the order and with the widths they were written. Closing or disposing either one also
 * closes its stream.
 */
using System.IO;
using System.Text;

namespace NativeScript;

/// <summary>Binary readers and writers over byte streams: little-endian numbers, texts as a 7-bit length and UTF-8 bytes.</summary>
[Entries(Part = 10)]
static class BinaryStreamEntries
{
    /// <summary>
    /// Malformed bytes, or a lone surrogate when writing, raise an exception instead of turning
    /// into a replacement character.
    /// </summary>
    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    [Entry(850, "G7076", NewHandle = true)] public static BinaryReader NewReader(Stream input) => new(input, Utf8);
    [Entry(851, "G7077")] public static Stream ReaderStream(BinaryReader self) => self.BaseStream;
    [Entry(852, "G7078")] public static void CloseReader(BinaryReader self) => self.Close();
    [Entry(853, "G7079")] public static void DisposeReader(BinaryReader self) => self.Dispose();
    /// <summary>
    /// Returns -1 at the end of the stream, and also when the stream cannot seek, since peeking
    /// must restore the position.
    /// </summary>
    [Entry(854, "G7080")] public static int PeekChar(BinaryReader self) => self.PeekChar();
    /// <summary>
    /// Consumes a character and returns its code, or -1 at the end, where ReadChar would throw
    /// EndOfStreamException.
    /// </summary>
    [Entry(855, "G7081")] public static int ReadCharCode(BinaryReader self) => self.Read();
    [Entry(856, "G7082")] public static bool ReadBoolean(BinaryReader self) => self.ReadBoolean();
    [Entry(857, "G7083")] public static byte ReadByte(BinaryReader self) => self.ReadByte();
    [Entry(858, "G7084")] public static char ReadChar(BinaryReader self) => self.ReadChar();
    [Entry(859, "G7085")] public static short ReadInt16(BinaryReader self) => self.ReadInt16();
    [Entry(860, "G7086")] public static ushort ReadUInt16(BinaryReader self) => self.ReadUInt16();
    [Entry(861, "G7087")] public static int ReadInt32(BinaryReader self) => self.ReadInt32();
    [Entry(862, "G7088")] public static uint ReadUInt32(BinaryReader self) => self.ReadUInt32();
    [Entry(863, "G7089")] public static long ReadInt64(BinaryReader self) => self.ReadInt64();
    [Entry(864, "G7090")] public static ulong ReadUInt64(BinaryReader self) => self.ReadUInt64();
    [Entry(865, "G7091")] public static float ReadSingle(BinaryReader self) => self.ReadSingle();
    [Entry(866, "G7092")] public static double ReadDouble(BinaryReader self) => self.ReadDouble();
    [Entry(867, "G7093")] public static string ReadString(BinaryReader self) => self.ReadString();
    /// <summary>
    /// Returns how many characters were stored, which can be below count; 0 for a non-zero count
    /// means the end was reached.
    /// </summary>
    [Entry(868, "G7094")] public static int ReadCharsInto(BinaryReader self, char[] buffer, int index, int count) => self.Read(buffer, index, count);
    /// <summary>
    /// The count is in characters, not bytes, so three characters may use more than three bytes.
    /// The array is shorter if the stream ends first.
    /// </summary>
    [Entry(869, "G7095", NewHandle = true)] public static char[] ReadChars(BinaryReader self, int count) => self.ReadChars(count);
    [Entry(870, "G7096")] public static int ReadBytesInto(BinaryReader self, byte[] buffer, int index, int count) => self.Read(buffer, index, count);
    /// <summary>
    /// Gives a shorter array, possibly empty, when the stream ends early, so a caller needing
    /// exactly count bytes must check the length.
    /// </summary>
    [Entry(871, "G7097", NewHandle = true)] public static byte[] ReadBytes(BinaryReader self, int count) => self.ReadBytes(count);

    [Entry(872, "G7098", NewHandle = true)] public static BinaryWriter NewWriter(Stream output) => new(output, Utf8);
    /// <summary>
    /// BaseStream flushes the writer before returning the stream, so bytes written so far come
    /// ahead of direct writes to it.
    /// </summary>
    [Entry(873, "G7099")] public static Stream WriterStream(BinaryWriter self) => self.BaseStream;
    /// <summary>
    /// Returns the library's shared writer, which discards what it is given.
    /// </summary>
    [Entry(874, "G7100")] public static BinaryWriter NullWriter() => BinaryWriter.Null;
    [Entry(875, "G7101")] public static void CloseWriter(BinaryWriter self) => self.Close();
    [Entry(876, "G7102")] public static void DisposeWriter(BinaryWriter self) => self.Dispose();
    [Entry(877, "G7103")] public static void Flush(BinaryWriter self) => self.Flush();
    [Entry(878, "G7104")] public static void WriteBoolean(BinaryWriter self, bool value) => self.Write(value);
    [Entry(879, "G7105")] public static void WriteByte(BinaryWriter self, byte value) => self.Write(value);
    /// <summary>
    /// Writes the raw bytes without a length, so the reading side must learn the count some other
    /// way.
    /// </summary>
    [Entry(880, "G7106")] public static void WriteBytes(BinaryWriter self, byte[] buffer) => self.Write(buffer);
    [Entry(881, "G7107")] public static void WriteBytesPart(BinaryWriter self, byte[] buffer, int index, int count) => self.Write(buffer, index, count);
    [Entry(882, "G7108")] public static void WriteChar(BinaryWriter self, char ch) => self.Write(ch);
    [Entry(883, "G7109")] public static void WriteChars(BinaryWriter self, char[] chars) => self.Write(chars);
    [Entry(884, "G7110")] public static void WriteCharsPart(BinaryWriter self, char[] chars, int index, int count) => self.Write(chars, index, count);
    [Entry(885, "G7111")] public static void WriteDouble(BinaryWriter self, double value) => self.Write(value);
    /// <summary>
    /// The parameter type picks the Write overload and so the width: a short takes 2 bytes, and 258
    /// is stored as 02 01.
    /// </summary>
    [Entry(886, "G7112")] public static void WriteInt16(BinaryWriter self, short value) => self.Write(value);
    [Entry(887, "G7113")] public static void WriteUInt16(BinaryWriter self, ushort value) => self.Write(value);
    [Entry(888, "G7114")] public static void WriteInt32(BinaryWriter self, int value) => self.Write(value);
    [Entry(889, "G7115")] public static void WriteUInt32(BinaryWriter self, uint value) => self.Write(value);
    [Entry(890, "G7116")] public static void WriteInt64(BinaryWriter self, long value) => self.Write(value);
    [Entry(891, "G7117")] public static void WriteUInt64(BinaryWriter self, ulong value) => self.Write(value);
    [Entry(892, "G7118")] public static void WriteSingle(BinaryWriter self, float value) => self.Write(value);
    /// <summary>
    /// The prefix counts UTF-8 bytes, not characters: a 300-byte text starts with AC 02, the low
    /// seven bits first with the continue bit set.
    /// </summary>
    [Entry(893, "G7119")] public static void WriteString(BinaryWriter self, string value) => self.Write(value);
}
