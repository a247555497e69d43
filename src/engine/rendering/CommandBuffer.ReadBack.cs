using System;

namespace KilnEngine;

public sealed partial class CommandBuffer
{
    /// <summary>Records a read-back of the whole of mip level 0.</summary>
    public void RequestAsyncReadback(Texture source, ActionGpuReadbackCallback? callback) => RequestAsyncReadback(source, 0, callback);

    public void RequestAsyncReadback(Texture source, int mipIndex, ActionGpuReadbackCallback? callback) =>
        RequestAsyncReadback(source, mipIndex, PixelFormat.None, callback);

    /// <summary>Records a read-back of the whole of a mip level: every slice of an array or a volume, a cube's first face.</summary>
    public void RequestAsyncReadback(Texture source, int mipIndex, PixelFormat format, ActionGpuReadbackCallback? callback)
    {
        ArgumentNullException.ThrowIfNull(source);
        Level(source, mipIndex, out int width, out int height, out int depth);
        RequestAsyncReadback(source, mipIndex, 0, width, 0, height, 0, depth, format, callback);
    }

    public void RequestAsyncReadback(Texture source, int mipIndex, TextureDataFormat format, ActionGpuReadbackCallback? callback)
    {
        ArgumentNullException.ThrowIfNull(source);
        Level(source, mipIndex, out int width, out int height, out int depth);
        RequestAsyncReadback(source, mipIndex, 0, width, 0, height, 0, depth, format, callback);
    }

    static void Level(Texture source, int mipIndex, out int width, out int height, out int depth)
    {
        int shift = Math.Clamp(mipIndex, 0, 31);
        (width, height, depth) = (Math.Max(1, source.Width >> shift), Math.Max(1, source.Height >> shift), GpuReadback.SlicesOf(source, mipIndex));
    }

    /// <summary>Records a read-back of the region of a mip level that starts at (x, y, z) and spans width by height by depth texels.</summary>
    public void RequestAsyncReadback(Texture source, int mipIndex, int x, int width, int y, int height, int z, int depth, PixelFormat format,
        ActionGpuReadbackCallback? callback)
    {
        if (format != PixelFormat.None)
            TextureFormats.Of(format);
        RecordReadBack(source, mipIndex, x, width, y, height, z, depth, format, 0, callback);
    }

    /// <summary>As the read-back in a graphics format, delivered with the bytes laid out as the texture format keeps them.</summary>
    public void RequestAsyncReadback(Texture source, int mipIndex, int x, int width, int y, int height, int z, int depth, TextureDataFormat format,
        ActionGpuReadbackCallback? callback) =>
        RecordReadBack(source, mipIndex, x, width, y, height, z, depth, TextureFormats.Of(format).Graphics, format, callback);

    // The texture format, where one is given, rides beside its graphics format: its layout is what the bytes come back in.
    void RecordReadBack(Texture source, int mipIndex, int x, int width, int y, int height, int z, int depth, PixelFormat format,
        TextureDataFormat dataFormat, ActionGpuReadbackCallback? callback)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (mipIndex < 0 || width < 1 || height < 1 || depth < 1 || x < 0 || y < 0 || z < 0)
            throw new ArgumentOutOfRangeException(nameof(mipIndex), $"A read-back needs a mip level and an origin of at least 0 and a size of at least 1, not mip {mipIndex}, ({x}, {y}, {z}), {width} x {height} x {depth}.");
        RecordedCommand c = Of(CommandKind.ReadBack);
        c.Object0 = Keep(source);
        c.Object1 = Keep(callback);
        (c.A, c.B, c.C, c.D, c.E, c.F) = (mipIndex, x, width, y, height, (int)format);
        (c.X, c.Y, c.Z) = (z, depth, (int)dataFormat);
        Add(c);
    }

    public void WaitAllAsyncReadbackRequests() => Add(Of(CommandKind.WaitReadBacks));

    /// <summary>Records a read-back of a whole buffer (null reads nothing and calls back with an error).</summary>
    public void RequestAsyncReadback(GpuBuffer? source, ActionGpuReadbackCallback? callback) =>
        RequestAsyncReadback(source, source is null ? 0 : source.Count * source.Stride, 0, callback);

    /// <summary>Records a read-back of <paramref name="size"/> bytes from byte <paramref name="offset"/> of a buffer.</summary>
    public void RequestAsyncReadback(GpuBuffer? source, int size, int offset, ActionGpuReadbackCallback? callback)
    {
        if (size < 0 || offset < 0)
            throw new ArgumentOutOfRangeException(nameof(size), $"A buffer read-back needs a size and an offset of at least 0, not {size} and {offset}.");
        RecordedCommand c = Of(CommandKind.ReadBack);
        c.Object0 = Keep(source);
        c.Object1 = Keep(callback);
        (c.A, c.B) = (size, offset);
        c.C = -1;
        Add(c);
    }
}
