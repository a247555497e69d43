using System;
using StbImageSharp;

namespace KilnEngine;

public partial class Texture2D
{
    /// <summary>The largest side of an image this engine decodes, in pixels.</summary>
    public const int MaxImageSide = 16384;

    /// <summary>
    /// Replaces the pixels by the image in <paramref name="data"/> (PNG, JPEG, GIF, BMP, TGA), as RGBA with 8 bits a
    /// channel; false, with the texture unchanged, when the bytes hold no image this engine reads. A PNG whose
    /// image chunks fail their checksums is damaged and read as no image.
    /// </summary>
    public bool LoadImage(byte[] data, bool markNonReadable = false)
    {
        ArgumentNullException.ThrowIfNull(data);
        ThrowIfDestroyed();
        if (!PngChecksumsHold(data))
            return false;
        ImageResult image;
        try
        {
            var info = ImageInfo.FromStream(new System.IO.MemoryStream(data, writable: false));
            if (info is not { Width: > 0 and <= MaxImageSide, Height: > 0 and <= MaxImageSide })
                return false;
            image = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception failure) when (failure is InvalidOperationException or ArgumentException or System.IO.IOException or IndexOutOfRangeException
            || failure.GetType() == typeof(Exception))
        {
            // The image library reports a damaged file with a plain exception.
            return false;
        }
        var pixels = new ColorBytes[image.Width * image.Height];
        // Images store their top row first; textures count rows from the bottom.
        for (var y = 0; y < image.Height; y++)
        {
            var from = (image.Height - 1 - y) * image.Width * 4;
            for (var x = 0; x < image.Width; x++)
            {
                var at = from + x * 4;
                pixels[y * image.Width + x] = new ColorBytes(image.Data[at], image.Data[at + 1], image.Data[at + 2], image.Data[at + 3]);
            }
        }
        Reinitialize(image.Width, image.Height, TextureDataFormat.RGBA32, false);
        SetPixels32(pixels);
        Apply(false, markNonReadable);
        return true;
    }

    /// <summary>
    /// False for a PNG whose critical chunks (header, palette, image data, end) do not match their CRC-32, or that
    /// ends inside a chunk before its end chunk; true for anything else, which is left to the decoder. Ancillary
    /// chunks are not checked, as the decoder does not use them.
    /// </summary>
    static bool PngChecksumsHold(ReadOnlySpan<byte> data)
    {
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        if (!data.StartsWith(signature))
            return true;
        var at = signature.Length;
        while (true)
        {
            if (at + 12 > data.Length)
                return false;
            var length = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
            if (length > data.Length - at - 12)
                return false;
            var typeAndData = data.Slice(at + 4, 4 + (int)length);
            var critical = (typeAndData[0] & 0x20) == 0;
            if (critical && Crc32.Of(typeAndData) != System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(data[(at + 8 + (int)length)..]))
                return false;
            if (typeAndData[..4].SequenceEqual("IEND"u8))
                return true;
            at += 12 + (int)length;
        }
    }
}
