using System;
using System.IO;
using System.Threading.Tasks;

namespace Orvik;

/// <summary>
/// Writes text for the native side. A write "without waiting" is done before its operation is handed back: the
/// native side may close the writer at once, and a write still under way would then be lost.
/// </summary>
public static class TextStreams
{
    public static Task WriteNow(TextWriter writer, char value) => Now(writer, value, static (w, v) => w.Write(v));

    public static Task WriteNow(TextWriter writer, string? value) => Now(writer, value, static (w, v) => w.Write(v));

    public static Task WriteNow(TextWriter writer, char[] buffer, int index, int count) =>
        Now(writer, (buffer, index, count), static (w, v) => w.Write(v.buffer, v.index, v.count));

    public static Task WriteLineNow(TextWriter writer) => Now(writer, 0, static (w, _) => w.WriteLine());

    public static Task WriteLineNow(TextWriter writer, char value) => Now(writer, value, static (w, v) => w.WriteLine(v));

    public static Task WriteLineNow(TextWriter writer, string? value) => Now(writer, value, static (w, v) => w.WriteLine(v));

    public static Task WriteLineNow(TextWriter writer, char[] buffer, int index, int count) =>
        Now(writer, (buffer, index, count), static (w, v) => w.WriteLine(v.buffer, v.index, v.count));

    public static Task FlushNow(TextWriter writer) => Now(writer, 0, static (w, _) => w.Flush());

    /// <summary>Does the write at once; a failure leaves here rather than in the task.</summary>
    static Task Now<T>(TextWriter writer, T value, Action<TextWriter, T> write)
    {
        write(writer, value);
        return Task.CompletedTask;
    }
}
