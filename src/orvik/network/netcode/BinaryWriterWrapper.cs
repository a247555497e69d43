using System.IO;
using System.Text;

namespace KilnEngine.Orvik3D.NetcodeExtension;

/// <summary>
/// Builds a netcode payload: no header, no count, no type tags, so the reader asks for the same values in the
/// same order. A bool is one byte, an int or float 4 little-endian bytes, a text its UTF-8 byte count in 7-bit
/// groups and the bytes, a character its UTF-8 bytes. Nothing is ever removed.
/// </summary>
public sealed class BinaryWriterWrapper
{
    // Refuses lone surrogates rather than writing a replacement character.
    static readonly UTF8Encoding Utf8 = new(false, true);

    readonly MemoryStream stream = new();
    readonly BinaryWriter writer;

    public BinaryWriterWrapper()
    {
        writer = new BinaryWriter(stream, Utf8);
        Log.Write("new BinaryWriterWrapper");
    }

    public void PutBool(bool value) => writer.Write(value);

    public void PutInt(int value) => writer.Write(value);

    public void PutFloat(float value) => writer.Write(value);

    /// <summary>A missing text, or one with a lone surrogate, fails and appends nothing.</summary>
    public void PutString(string value)
    {
        System.ArgumentNullException.ThrowIfNull(value);
        writer.Write(value);
    }

    /// <summary>A lone surrogate fails and appends nothing.</summary>
    public void PutChar(char value) => writer.Write(value);

    /// <summary>Everything put so far, in a new array; the writer stays usable.</summary>
    public byte[] ToBytes()
    {
        writer.Flush();
        return stream.ToArray();
    }
}
