using System;

namespace KilnEngine;

public sealed partial class CommandBuffer
{
    /// <summary>Records a read-back of the whole of mip level 0.</summary>
    public void RequestAsyncReadback(Texture source, ActionGpuReadbackCallback? callback) => RequestAsyncReadback(source, 0, callback);

    public void RequestAsyncReadback(Texture source, int mipIndex, ActionGpuReadbackCallback? callback) =>
        RequestAsyncReadback(source, mipIndex, PixelFormat.None, callback);

    public void RequestAsyncReadback(Texture source, int mipIndex, PixelFormat format, ActionGpuReadbackCallback? callback)
    {
        ArgumentNullException.ThrowIfNull(source);
        RequestAsyncReadback(source, mipIndex, 0, Math.Max(1, source.Width >> mipIndex), 0, Math.Max(1, source.Height >> mipIndex), 0, 1, format, callback);
    }

    public void RequestAsyncReadback(Texture source, int mipIndex, TextureDataFormat format, ActionGpuReadbackCallback? callback) =>
        RequestAsyncReadback(source, mipIndex, TextureFormats.ToGraphics(format), callback);

    /// <summary>Records a read-back of the region of a mip level that starts at (x, y, z) and spans width by height by depth texels.</summary>
    public void RequestAsyncReadback(Texture source, int mipIndex, int x, int width, int y, int height, int z, int depth, PixelFormat format,
        ActionGpuReadbackCallback? callback)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (mipIndex < 0 || width < 1 || height < 1 || depth < 1 || x < 0 || y < 0 || z < 0)
            throw new ArgumentOutOfRangeException(nameof(mipIndex), $"A read-back needs a mip level and an origin of at least 0 and a size of at least 1, not mip {mipIndex}, ({x}, {y}, {z}), {width} x {height} x {depth}.");
        if (format != PixelFormat.None)
            TextureFormats.Of(format);
        RecordedCommand c = Of(CommandKind.ReadBack);
        c.Object0 = Keep(source);
        c.Object1 = Keep(callback);
        (c.A, c.B, c.C, c.D, c.E, c.F) = (mipIndex, x, width, y, height, (int)format);
        (c.X, c.Y) = (z, depth);
        Add(c);
    }

    public void RequestAsyncReadback(Texture source, int mipIndex, int x, int width, int y, int height, int z, int depth, TextureDataFormat format,
        ActionGpuReadbackCallback? callback) =>
        RequestAsyncReadback(source, mipIndex, x, width, y, height, z, depth, TextureFormats.ToGraphics(format), callback);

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
