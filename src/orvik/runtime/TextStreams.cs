using System.IO;
using System.Threading.Tasks;

namespace Orvik;

/// <summary>
/// Writes text for the native side. A write "without waiting" is done before its operation is handed back: the
/// native side may close the writer at once, and a write still under way would then be lost.
/// </summary>
public static class TextStreams
{
    public static Task WriteNow(TextWriter writer, char value)
    {
        writer.Write(value);
        return Task.CompletedTask;
    }

    public static Task WriteNow(TextWriter writer, string? value)
    {
        writer.Write(value);
        return Task.CompletedTask;
    }

    public static Task WriteNow(TextWriter writer, char[] buffer, int index, int count)
    {
        writer.Write(buffer, index, count);
        return Task.CompletedTask;
    }

    public static Task WriteLineNow(TextWriter writer)
    {
        writer.WriteLine();
        return Task.CompletedTask;
    }

    public static Task WriteLineNow(TextWriter writer, char value)
    {
        writer.WriteLine(value);
        return Task.CompletedTask;
    }

    public static Task WriteLineNow(TextWriter writer, string? value)
    {
        writer.WriteLine(value);
        return Task.CompletedTask;
    }

    public static Task WriteLineNow(TextWriter writer, char[] buffer, int index, int count)
    {
        writer.WriteLine(buffer, index, count);
        return Task.CompletedTask;
    }

    public static Task FlushNow(TextWriter writer)
    {
        writer.Flush();
        return Task.CompletedTask;
    }
}
