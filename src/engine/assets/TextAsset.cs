using System;
using System.Text;

namespace KilnEngine;

/// <summary>A packaged file read as text or as bytes. The bytes are kept as given; the text is their UTF-8 reading.</summary>
public class TextAsset : EngineObject
{
    readonly byte[] bytes;
    string? text;

    public TextAsset() : this("") { }

    public TextAsset(string text)
    {
        this.text = text ?? "";
        bytes = Encoding.UTF8.GetBytes(this.text);
    }

    public TextAsset(ReadOnlySpan<byte> data)
    {
        bytes = data.ToArray();
    }

    internal TextAsset(TextAsset original)
    {
        bytes = (byte[])original.bytes.Clone();
        text = original.text;
    }

    /// <summary>The contents as text; a leading byte-order mark is not part of it.</summary>
    public string Text => text ??= Decode(bytes);

    /// <summary>UTF-8 bytes as text, without the byte-order mark that some editors put in front.</summary>
    public static string Decode(ReadOnlySpan<byte> bytes) =>
        Encoding.UTF8.GetString(bytes.StartsWith("\uFEFF"u8) ? bytes[3..] : bytes);

    /// <summary>A copy of the contents: a caller that changes it changes nothing here.</summary>
    public byte[] GetBytes() => (byte[])bytes.Clone();

    /// <summary>The size of the contents in bytes.</summary>
    public long DataSize => bytes.LongLength;

    public override string ToString() => Text;
}
