/*
 * Forwards construction, state and byte transfer to System.IO.MemoryStream, one call per method.
 * Reads and writes share the stream's single position, so their order matters and a reader must
 * move it back after writing. Streams built over an array cannot grow, whereas those built empty
 * or from a capacity can.
 */
using System.IO;

namespace NativeScript;

/// <summary>The runtime library's memory streams: arrays cross by handle and are used in place, not copied.</summary>
[Entries(Part = 13)]
static class MemoryStreamEntries
{
    [Entry(684, "G11332", NewHandle = true)] public static MemoryStream New() => new();
    [Entry(685, "G11333", NewHandle = true)] public static MemoryStream NewWithCapacity(int capacity) => new(capacity);
    [Entry(686, "G11334", NewHandle = true)] public static MemoryStream NewOver(byte[] buffer) => new(buffer);
    [Entry(687, "G11335", NewHandle = true)] public static MemoryStream NewOverWritable(byte[] buffer, bool writable) => new(buffer, writable);
    /// <summary>
    /// Stream position 0 maps to buffer[index]: with index 2 and count 3 the stream covers elements
    /// 2 to 4.
    /// </summary>
    [Entry(688, "G11336", NewHandle = true)] public static MemoryStream NewOverPart(byte[] buffer, int index, int count) => new(buffer, index, count);
    [Entry(689, "G11337", NewHandle = true)] public static MemoryStream NewOverPartWritable(byte[] buffer, int index, int count, bool writable) => new(buffer, index, count, writable);
    /// <summary>
    /// Only publiclyVisible set to true lets GetBuffer succeed on a stream over a given array; the
    /// other array constructors make it throw.
    /// </summary>
    [Entry(690, "G11338", NewHandle = true)] public static MemoryStream NewOverPartVisible(byte[] buffer, int index, int count, bool writable, bool publiclyVisible) => new(buffer, index, count, writable, publiclyVisible);
    [Entry(691, "G11339")] public static bool CanRead(MemoryStream self) => self.CanRead;
    [Entry(692, "G11340")] public static bool CanSeek(MemoryStream self) => self.CanSeek;
    [Entry(693, "G11341")] public static bool CanWrite(MemoryStream self) => self.CanWrite;
    [Entry(694, "G11342")] public static int GetCapacity(MemoryStream self) => self.Capacity;
    /// <summary>
    /// A value below the current length throws, as does changing the capacity of a stream over a
    /// given array.
    /// </summary>
    [Entry(695, "G11343")] public static void SetCapacity(MemoryStream self, int value) => self.Capacity = value;
    [Entry(696, "G11344")] public static long GetLength(MemoryStream self) => self.Length;
    [Entry(697, "G11345")] public static long GetPosition(MemoryStream self) => self.Position;
    /// <summary>
    /// May go past the end; on a new stream, position 4 followed by WriteByte gives length 5 with
    /// four zero bytes in front.
    /// </summary>
    [Entry(698, "G11346")] public static void SetPosition(MemoryStream self, long value) => self.Position = value;
    [Entry(699, "G11347")] public static void Flush(MemoryStream self) => self.Flush();
    /// <summary>
    /// Returns the whole backing array, including bytes beyond the length, so pair it with
    /// GetLength.
    /// </summary>
    [Entry(700, "G11348")] public static byte[] GetBuffer(MemoryStream self) => self.GetBuffer();
    [Entry(701, "G11349")] public static int Read(MemoryStream self, byte[] buffer, int offset, int count) => self.Read(buffer, offset, count);
    /// <summary>
    /// Returns -1 at the end, which is why the result is int and not byte.
    /// </summary>
    [Entry(702, "G11350")] public static int ReadByte(MemoryStream self) => self.ReadByte();
    /// <summary>
    /// Copies from the current position onward, unlike WriteTo, which writes the whole contents
    /// wherever the position is.
    /// </summary>
    [Entry(703, "G11351")] public static void CopyTo(MemoryStream self, Stream destination, int bufferSize) => self.CopyTo(destination, bufferSize);
    [Entry(704, "G11352")] public static void SetLength(MemoryStream self, long value) => self.SetLength(value);
    /// <summary>
    /// Builds a new array of exactly the stream's length, hence NewHandle here and not on
    /// GetBuffer.
    /// </summary>
    [Entry(705, "G11353", NewHandle = true)] public static byte[] ToArray(MemoryStream self) => self.ToArray();
    [Entry(706, "G11354")] public static void Write(MemoryStream self, byte[] buffer, int offset, int count) => self.Write(buffer, offset, count);
    [Entry(707, "G11355")] public static void WriteByte(MemoryStream self, byte value) => self.WriteByte(value);
    [Entry(708, "G11356")] public static void WriteTo(MemoryStream self, Stream stream) => self.WriteTo(stream);
}
