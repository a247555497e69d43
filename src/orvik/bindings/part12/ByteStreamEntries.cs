/*
 * Offers IPEndPoint and Stream to callers as static entries. Nearly all of them forward straight
 * to the object, so a derived stream's overrides decide the behaviour and their exceptions reach
 * the caller. The two copies that take a buffer size are the exception: they pass it through
 * CopyBuffer first, which rejects or lowers it.
 */
using System;
using System.IO;
using System.Net;
using System.Threading.Tasks;

namespace NativeScript;

/// <summary>IP end points and byte streams of any kind; the streams' own versions of the operations run.</summary>
[Entries(Part = 12)]
static class ByteStreamEntries
{
    /// <summary>
    /// The address is an IPv4 address as a number in network byte order. The constructor throws
    /// when the address does not fit in 32 bits or the port lies outside 0 to 65535.
    /// </summary>
    [Entry(755, "G9831", NewHandle = true)] public static IPEndPoint NewEndPoint(long address, int port) => new(address, port);
    [Entry(756, "G9832")] public static int GetPort(IPEndPoint self) => self.Port;
    [Entry(757, "G9833")] public static void SetPort(IPEndPoint self, int value) => self.Port = value;
    [Entry(758, "G9835")] public static int MinPort() => IPEndPoint.MinPort;
    [Entry(759, "G9836")] public static int MaxPort() => IPEndPoint.MaxPort;
    [Entry(760, "G9837")] public static string EndPointText(IPEndPoint self) => self.ToString();

    [Entry(815, "G9893")] public static bool CanRead(Stream self) => self.CanRead;
    [Entry(816, "G9894")] public static bool CanSeek(Stream self) => self.CanSeek;
    [Entry(817, "G9895")] public static bool CanTimeout(Stream self) => self.CanTimeout;
    [Entry(818, "G9896")] public static bool CanWrite(Stream self) => self.CanWrite;
    /// <summary>
    /// Length and Position need a stream that can seek; others usually throw NotSupportedException,
    /// so ask CanSeek first.
    /// </summary>
    [Entry(819, "G9897")] public static long GetLength(Stream self) => self.Length;
    [Entry(820, "G9898")] public static long GetPosition(Stream self) => self.Position;
    [Entry(821, "G9899")] public static void SetPosition(Stream self, long value) => self.Position = value;
    /// <summary>
    /// Timeouts are in milliseconds. The base Stream throws InvalidOperationException here, so
    /// check CanTimeout before using any of the four timeout entries.
    /// </summary>
    [Entry(822, "G9900")] public static int GetReadTimeout(Stream self) => self.ReadTimeout;
    [Entry(823, "G9901")] public static void SetReadTimeout(Stream self, int value) => self.ReadTimeout = value;
    [Entry(824, "G9903")] public static int GetWriteTimeout(Stream self) => self.WriteTimeout;
    [Entry(825, "G9904")] public static void SetWriteTimeout(Stream self, int value) => self.WriteTimeout = value;
    [Entry(826, "G9906")] public static Stream Null() => Stream.Null;
    [Entry(827, "G9907")] public static Task CopyToAsync(Stream self, Stream destination) => self.CopyToAsync(destination);
    /// <summary>
    /// CopyBuffer runs before the copy starts, and this method is not async, so a bad size throws
    /// at the call and not through the returned task.
    /// </summary>
    [Entry(828, "G9908")] public static Task CopyToAsyncThrough(Stream self, Stream destination, int bufferSize) => self.CopyToAsync(destination, CopyBuffer(self, bufferSize));
    [Entry(829, "G9909")] public static void CopyTo(Stream self, Stream destination) => self.CopyTo(destination);
    [Entry(830, "G9910")] public static void CopyToThrough(Stream self, Stream destination, int bufferSize) => self.CopyTo(destination, CopyBuffer(self, bufferSize));
    [Entry(831, "G9911")] public static void Close(Stream self) => self.Close();
    [Entry(832, "G9912")] public static void Dispose(Stream self) => self.Dispose();
    [Entry(833, "G9913")] public static Task FlushAsync(Stream self) => self.FlushAsync();
    [Entry(834, "G9914")] public static Task WriteAsync(Stream self, byte[] buffer, int offset, int count) => self.WriteAsync(buffer, offset, count);
    /// <summary>
    /// Gives the byte as 0 to 255, or -1 at the end of the stream, which is why the result is an
    /// int.
    /// </summary>
    [Entry(835, "G9915")] public static int ReadByte(Stream self) => self.ReadByte();
    [Entry(836, "G9916")] public static void WriteByte(Stream self, byte value) => self.WriteByte(value);
    [Entry(837, "G9917")] public static Stream Synchronized(Stream stream) => Stream.Synchronized(stream);

    // A copy goes through a buffer of the size asked for, but no larger than what is left to copy nor than a megabyte:
    // a larger one copies nothing more, and a size near the largest integer took a gigabyte to copy a few bytes.
    static int CopyBuffer(Stream self, int bufferSize)
    {
        // Tested before the minimum is taken, since Math.Min would let zero or a negative size
        // through.
        if (bufferSize <= 0)
            throw new ArgumentOutOfRangeException(nameof(bufferSize), bufferSize, "A copy's buffer holds at least one byte.");
        int most = 1 << 20;
        // Length and Position may be read only when the stream can seek; otherwise the megabyte
        // limit stands. The clamp works on longs and ends between 1 and 1048576, so the cast to
        // int cannot overflow. A position at or past the end gives 1, because a copy's buffer may
        // not be zero.
        if (self.CanSeek)
            most = (int)Math.Clamp(self.Length - self.Position, 1, most);
        // With 10 bytes left, a request for 2000000000 gives 10 and a request for 4 stays 4.
        // Without seeking, the same large request gives 1048576.
        return Math.Min(bufferSize, most);
    }
}
