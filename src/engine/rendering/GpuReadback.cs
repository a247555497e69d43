using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Reads of texture pixels back into memory. On this device a read completes when its command runs: the data is
/// then held under the request (its <c>pointer</c> is the request's number) until <see cref="Dispose"/>.
/// </summary>
public static class GpuReadback
{
    internal sealed class Result
    {
        public byte[] Data = [];
        public int Width, Height, Depth;
        public bool HasError;
        public string Error = "";
    }

    /// <summary>What GpuReadback keeps in one engine run, part of <see cref="RenderingState"/>.</summary>
    internal sealed class Kept
    {
        public readonly Dictionary<nint, Result> results = [];
    }

    static Kept State => AreaState<RenderingState>.Current.GpuReadback;

    // Only grows, across runs too, so that a request handed out in one run is never taken for one of the next.
    static nint next;

    /// <summary>
    /// Reads a region of one mip level of <paramref name="texture"/> now, in <paramref name="format"/> (the texture's own when None),
    /// and calls <paramref name="done"/> with the request. The z axis runs over a cube's faces and an array's or a volume's slices.
    /// </summary>
    public static GpuReadbackRequest Request(Texture texture, int mip, int x, int width, int y, int height, int z, int depth, PixelFormat format,
        ActionGpuReadbackCallback? done) =>
        Request(texture, mip, x, width, y, height, z, depth, format == PixelFormat.None ? null : TextureFormats.Of(format), done);

    /// <summary>As the request in a graphics format, with the bytes laid out as <paramref name="format"/> keeps them (alpha only, ARGB order).</summary>
    public static GpuReadbackRequest Request(Texture texture, int mip, int x, int width, int y, int height, int z, int depth, TextureDataFormat format,
        ActionGpuReadbackCallback? done) =>
        Request(texture, mip, x, width, y, height, z, depth, TextureFormats.Of(format), done);

    static GpuReadbackRequest Request(Texture texture, int mip, int x, int width, int y, int height, int z, int depth, FormatInfo? format,
        ActionGpuReadbackCallback? done)
    {
        Kept state = State;
        var result = new Result { Width = width, Height = height, Depth = depth };
        var request = new GpuReadbackRequest { pointer = ++next, version = 1 };
        state.results[request.pointer] = result;
        try
        {
            Read(texture, mip, x, width, y, height, z, depth, format, result);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException)
        {
            result.HasError = true;
            result.Error = e.Message;
        }
        done?.Invoke(request);
        return request;
    }

    /// <summary>The slices a read of a whole level covers: an array's or a volume's at that level; one for the other shapes, a cube's first face.</summary>
    public static int SlicesOf(Texture texture, int mip) =>
        texture is RenderTexture { Dimension: TextureShape.Tex2DArray or TextureShape.Tex3D } ? Graphics.ElementsOf(texture, mip) : 1;

    /// <summary>Reads <paramref name="size"/> bytes from byte <paramref name="offset"/> of a buffer now and calls <paramref name="done"/>.</summary>
    public static GpuReadbackRequest Request(GpuBuffer? buffer, int size, int offset, ActionGpuReadbackCallback? done)
    {
        Kept state = State;
        var result = new Result { Width = size, Height = 1, Depth = 1 };
        var request = new GpuReadbackRequest { pointer = ++next, version = 1 };
        state.results[request.pointer] = result;
        if (buffer is null || buffer.Released || (long)offset + size > (long)buffer.Count * buffer.Stride)
        {
            result.HasError = true;
            result.Error = buffer is null ? "no buffer to read" : $"{size} bytes from {offset} lie outside the buffer of {buffer.Count * buffer.Stride}";
        }
        else
        {
            var all = new byte[buffer.Count * buffer.Stride];
            buffer.GetData<byte>(all.AsSpan(0, all.Length / buffer.Stride * buffer.Stride), 0);
            result.Data = all.AsSpan(offset, size).ToArray();
        }
        done?.Invoke(request);
        return request;
    }

    static unsafe void Read(Texture texture, int mip, int x, int width, int y, int height, int z, int depth, FormatInfo? format, Result result)
    {
        ArgumentNullException.ThrowIfNull(texture);
        texture.ThrowIfDestroyed();
        if (mip < 0 || mip >= texture.MipCount)
            throw new ArgumentOutOfRangeException(nameof(mip), $"{texture} has mip levels 0 to {texture.MipCount - 1}, not {mip}.");
        int lw = Math.Max(1, texture.Width >> mip), lh = Math.Max(1, texture.Height >> mip), layers = Graphics.ElementsOf(texture, mip);
        if (width < 1 || height < 1 || depth < 1 || x < 0 || y < 0 || z < 0 || x > lw - width || y > lh - height || z > layers - depth)
            throw new ArgumentOutOfRangeException(nameof(x), $"A read-back of {width} x {height} x {depth} at ({x}, {y}, {z}) lies outside mip level {mip} of {texture} ({lw} x {lh} x {layers}).");
        FormatInfo into = format ?? TextureFormats.Of(texture.GraphicsFormat == PixelFormat.None ? PixelFormat.R8G8B8A8_UNorm : texture.GraphicsFormat);
        // Blocks come back decoded, as 8-bit colour.
        if (into.IsCompressed)
            into = TextureFormats.DecodedOf(into);
        Gpu gl = GraphicsDevice.Require("Reading a texture back");
        texture.Bind(gl, 0);
        gl.SetReadRowAlignment(4);
        // A cube is read face by face; an array or a volume hands back all its slices of the level at once.
        bool cube = texture.BindingTarget == TextureBinding.TextureCubeMap;
        int read = cube ? depth : layers, plane = lw * lh;
        var pixels = new Color[(long)plane * read];
        fixed (Color* p = pixels)
        {
            if (texture.BindingTarget == TextureBinding.Texture2DMultisample)
            {
                // Samples bound as they are have no level to read: they are averaged first, as any read of pixels does.
                gl.BindReadTarget(((RenderTexture)texture).ReadFramebuffer(gl));
                gl.ReadColours(0, 0, lw, lh, pixels);
                RenderTargets.Rebind(gl);
            }
            else if (cube)
            {
                for (int face = 0; face < depth; face++)
                    gl.ReadLevel(TextureBinding.TextureCubeMapPositiveX + z + face, mip, ChannelOrder.Rgba, ChannelType.Float, p + (long)face * plane);
            }
            else
            {
                gl.ReadLevel(texture.BindingTarget, mip, ChannelOrder.Rgba, ChannelType.Float, p);
            }
        }
        GraphicsDevice.CheckErrors(gl, $"Reading back {texture}");
        int first = cube ? 0 : z, size = into.BytesPerPixel;
        result.Data = new byte[(long)width * height * depth * size];
        for (int slice = 0; slice < depth; slice++)
        {
            for (int row = 0; row < height; row++)
            {
                for (int col = 0; col < width; col++)
                {
                    long at = (((long)slice * height + row) * width + col) * size;
                    PixelCodec.Write(into.Layout, result.Data.AsSpan((int)at), pixels[(long)(first + slice) * plane + (long)(y + row) * lw + x + col]);
                }
            }
        }
    }

    public static bool IsDone(GpuReadbackRequest request) => State.results.ContainsKey(request.pointer);

    public static bool HasError(GpuReadbackRequest request) => !State.results.TryGetValue(request.pointer, out Result? r) || r.HasError;

    /// <summary>The bytes read, row by row from the bottom; empty for a failed or forgotten request.</summary>
    public static ReadOnlySpan<byte> Data(GpuReadbackRequest request) => State.results.TryGetValue(request.pointer, out Result? r) ? r.Data : [];

    public static int Width(GpuReadbackRequest request) => State.results.TryGetValue(request.pointer, out Result? r) ? r.Width : 0;

    public static int Height(GpuReadbackRequest request) => State.results.TryGetValue(request.pointer, out Result? r) ? r.Height : 0;

    public static int Depth(GpuReadbackRequest request) => State.results.TryGetValue(request.pointer, out Result? r) ? r.Depth : 0;

    /// <summary>Frees the data of a request.</summary>
    public static void Dispose(GpuReadbackRequest request) => State.results.Remove(request.pointer);
}
