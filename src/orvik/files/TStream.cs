using System;
using System.Text;

namespace Scripting.Engine;

/// <summary>
/// The byte buffer in which a whole file travels between the native file store, local storage and the
/// readers of sounds, maps, models and archives. A stream made from an array owns that very array.
/// After any resize the buffer is exactly <see cref="_size"/> bytes long, so saving writes the logical size.
/// </summary>
public class TStream
{
    /// <summary>The buffer; never null from construction until <see cref="Dispose"/>.</summary>
    public byte[]? _data;

    /// <summary>A read position kept for callers; nothing here reads at it.</summary>
    public int _position;

    /// <summary>The logical size in bytes.</summary>
    public int _size;

    public TStream()
    {
        _data = [];
    }

    /// <summary>Takes <paramref name="data"/> as the buffer without copying; null becomes an empty buffer.</summary>
    public TStream(byte[]? data)
    {
        _data = data ?? [];
        _size = _data.Length;
    }

    /// <summary>A negative position is stored as 0; there is no upper bound.</summary>
    public int Position
    {
        get => _position;
        set => _position = Math.Max(0, value);
    }

    public int Size
    {
        get => _size;
        set => Resize(value);
    }

    /// <summary>The logical bytes. Fails once the stream has been disposed.</summary>
    public Span<byte> Bytes => _data is { } data
        ? data.AsSpan(0, Math.Clamp(_size, 0, data.Length))
        : throw new ObjectDisposedException(nameof(TStream));

    void Resize(int size)
    {
        var length = _data?.Length ?? 0;
        if (size != length)
        {
            if (size < length)
            {
                _data = SubStream(0, size)._data;
            }
            else
            {
                var grown = new byte[size];
                _data?.CopyTo(grown, 0);
                _data = grown;
            }
            if (_position > size)
                _position = Math.Max(0, size);
        }
        _size = size;
    }

    /// <summary>A copy of the bytes from <paramref name="debut"/> to <paramref name="fin"/> (exclusive), clipped to the buffer.</summary>
    public TStream SubStream(int debut, int fin)
    {
        var data = _data ?? [];
        var end = Math.Min(data.Length, fin);
        var start = Math.Max(0, debut);
        if (end < start)
            return new TStream();
        return new TStream(data.AsSpan(start, end - start).ToArray());
    }

    /// <summary>The logical bytes as text, one character per byte (ISO-8859-1).</summary>
    public override string ToString() => _data is null ? "" : Encoding.Latin1.GetString(Bytes);

    public void Dispose()
    {
        _data = null;
        _position = 0;
        _size = 0;
    }

    /// <summary>The whole file becomes the buffer; a missing or empty file leaves an empty stream.</summary>
    public void LoadFromFile(string path)
    {
        if (System.IO.File.Exists(path) && System.IO.File.ReadAllBytes(path) is { Length: > 0 } bytes)
        {
            _data = bytes;
            _size = bytes.Length;
            _position = 0;
            return;
        }
        Size = 0;
    }

    /// <summary>
    /// Mode 0 replaces the file with the buffer; any other mode appends the text form to an existing file
    /// (or writes the buffer to a new one). A new file is written whole or not at all. Failures are swallowed:
    /// callers learn nothing.
    /// </summary>
    public void SaveToFile(string path, int typeWrite)
    {
        try
        {
            var data = _data ?? [];
            if (typeWrite == 0)
            {
                // Replaced in one step: a full disk or a crash leaves the old file or none, never a part of the new one.
                KilnEngine.WholeFile.Write(path, data);
            }
            else if (System.IO.File.Exists(path))
            {
                // Latin-1 turns the text form back into exactly the stream's bytes.
                System.IO.File.AppendAllText(path, ToString(), Encoding.Latin1);
            }
            else
            {
                KilnEngine.WholeFile.Write(path, data);
            }
        }
        catch (Exception)
        {
            // A missing folder, no access or a full disk: nothing is reported.
        }
    }
}
