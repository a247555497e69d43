/*
 * Exposes StreamReader and StreamWriter as static methods: constructors over a Stream or a path,
 * then the operations on the object they return. Paths go through LibraryPath.Named before a file
 * is opened. Both classes buffer, so the underlying stream can be ahead of what a reader has
 * returned, or behind what a writer has been given. Finish with CloseReader or CloseWriter, which
 * also close the underlying stream; a writer that is never flushed or closed can lose its last
 * text.
 */
using System.IO;
using System.Text;
using System.Threading.Tasks;
using Orvik;

namespace NativeScript;

/// <summary>Text readers and writers over byte streams and files: UTF-8, and writers write no byte-order mark.</summary>
[Entries(Part = 14)]
static class TextReaderWriterEntries
{
    [Entry(0, "G11792", NewHandle = true)] public static StreamReader NewReader(Stream stream) => new(stream);
    /// <summary>
    /// With detection off, UTF-16 input is decoded as UTF-8 despite its byte-order mark; with it
    /// on, the mark selects the encoding.
    /// </summary>
    [Entry(1, "G11793", NewHandle = true)] public static StreamReader NewReaderDetecting(Stream stream, bool detectEncodingFromByteOrderMarks) => new(stream, Encoding.UTF8, detectEncodingFromByteOrderMarks);
    [Entry(2, "G11794", NewHandle = true)] public static StreamReader NewFileReader(string path) => new(LibraryPath.Named(path));
    [Entry(3, "G11795", NewHandle = true)] public static StreamReader NewFileReaderDetecting(string path, bool detectEncodingFromByteOrderMarks) => new(LibraryPath.Named(path), Encoding.UTF8, detectEncodingFromByteOrderMarks);
    [Entry(4, "G11796")] public static Stream ReaderStream(StreamReader self) => self.BaseStream;
    [Entry(5, "G11797")] public static bool EndOfStream(StreamReader self) => self.EndOfStream;
    /// <summary>
    /// Returns the framework's shared empty reader rather than a new object, and NewHandle is not
    /// set.
    /// </summary>
    [Entry(6, "G11798")] public static StreamReader NullReader() => StreamReader.Null;
    [Entry(7, "G11799")] public static void CloseReader(StreamReader self) => self.Close();
    /// <summary>
    /// Needed after seeking the stream from ReaderStream, since the reader would otherwise go on
    /// serving characters buffered from the old position.
    /// </summary>
    [Entry(8, "G11800")] public static void DiscardBufferedData(StreamReader self) => self.DiscardBufferedData();
    [Entry(9, "G11801")] public static int Peek(StreamReader self) => self.Peek();
    /// <summary>
    /// Gives the character as an int, or -1 at the end, so test for -1 before casting to char.
    /// </summary>
    [Entry(10, "G11802")] public static int Read(StreamReader self) => self.Read();
    /// <summary>
    /// May return fewer characters than asked, and 0 at the end. The range must fit: with a buffer
    /// of 10 and index 4, count 6 works and 7 throws.
    /// </summary>
    [Entry(11, "G11803")] public static int ReadInto(StreamReader self, char[] buffer, int index, int count) => self.Read(buffer, index, count);
    [Entry(12, "G11804")] public static string ReadToEnd(StreamReader self) => self.ReadToEnd();
    /// <summary>
    /// Unlike ReadInto, keeps reading until count characters have arrived or the input ends.
    /// </summary>
    [Entry(13, "G11805")] public static int ReadBlock(StreamReader self, char[] buffer, int index, int count) => self.ReadBlock(buffer, index, count);
    /// <summary>
    /// Null means the end of input; a blank line gives an empty string.
    /// </summary>
    [Entry(14, "G11806")] public static string? ReadLine(StreamReader self) => self.ReadLine();

    [Entry(15, "G11807", NewHandle = true)] public static StreamWriter NewWriter(Stream stream) => new(stream);
    /// <summary>
    /// Replaces the contents of an existing file; use NewFileWriterAppending with append true to
    /// keep them.
    /// </summary>
    [Entry(16, "G11808", NewHandle = true)] public static StreamWriter NewFileWriter(string path) => new(LibraryPath.Named(path));
    [Entry(17, "G11809", NewHandle = true)] public static StreamWriter NewFileWriterAppending(string path, bool append) => new(LibraryPath.Named(path), append);
    [Entry(18, "G11810")] public static bool GetAutoFlush(StreamWriter self) => self.AutoFlush;
    [Entry(19, "G11811")] public static void SetAutoFlush(StreamWriter self, bool value) => self.AutoFlush = value;
    [Entry(20, "G11813")] public static Stream WriterStream(StreamWriter self) => self.BaseStream;
    [Entry(21, "G11814")] public static StreamWriter NullWriter() => StreamWriter.Null;
    [Entry(22, "G11815")] public static void CloseWriter(StreamWriter self) => self.Close();
    [Entry(23, "G11816")] public static void Flush(StreamWriter self) => self.Flush();
    [Entry(24, "G11817")] public static void WriteChar(StreamWriter self, char value) => self.Write(value);
    [Entry(25, "G11818")] public static void WriteChars(StreamWriter self, char[] buffer) => self.Write(buffer);
    [Entry(26, "G11819")] public static void WriteCharsPart(StreamWriter self, char[] buffer, int index, int count) => self.Write(buffer, index, count);
    [Entry(27, "G11820")] public static void Write(StreamWriter self, string? value) => self.Write(value);
    /// <summary>
    /// A null value still writes the line ending, whereas Write with null writes nothing.
    /// </summary>
    [Entry(28, "G11821")] public static void WriteLine(StreamWriter self, string? value) => self.WriteLine(value);
    /// <summary>
    /// The Task-returning entries go through TextStreams instead of StreamWriter's own async
    /// methods; keep new ones on the same route.
    /// </summary>
    [Entry(29, "G11822")] public static Task WriteCharAsync(StreamWriter self, char value) => TextStreams.WriteNow(self, value);
    [Entry(30, "G11823")] public static Task WriteAsync(StreamWriter self, string? value) => TextStreams.WriteNow(self, value);
    [Entry(31, "G11824")] public static Task WriteCharsAsync(StreamWriter self, char[] buffer, int index, int count) => TextStreams.WriteNow(self, buffer, index, count);
    [Entry(32, "G11825")] public static Task WriteLineAsync(StreamWriter self) => TextStreams.WriteLineNow(self);
    [Entry(33, "G11826")] public static Task WriteCharLineAsync(StreamWriter self, char value) => TextStreams.WriteLineNow(self, value);
    [Entry(34, "G11827")] public static Task WriteTextLineAsync(StreamWriter self, string? value) => TextStreams.WriteLineNow(self, value);
    [Entry(35, "G11828")] public static Task WriteCharsLineAsync(StreamWriter self, char[] buffer, int index, int count) => TextStreams.WriteLineNow(self, buffer, index, count);
    [Entry(36, "G11829")] public static Task FlushAsync(StreamWriter self) => TextStreams.FlushNow(self);
}
