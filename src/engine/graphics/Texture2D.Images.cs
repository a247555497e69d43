using System;
using StbImageSharp;

namespace KilnEngine;

public partial class Texture2D
{
    /// <summary>The largest side of an image this engine decodes, in pixels.</summary>
    public const int MaxImageSide = 16384;

    /// <summary>
    /// Replaces the pixels by the image in <paramref name="data"/> (PNG, JPEG, GIF, BMP, TGA), as RGBA with 8 bits a
    /// channel; false, with the texture unchanged, when the bytes hold no image this engine reads.
    /// </summary>
    public bool LoadImage(byte[] data, bool markNonReadable = false)
    {
        ArgumentNullException.ThrowIfNull(data);
        ThrowIfDestroyed();
        ImageResult image;
        try
        {
            var info = ImageInfo.FromStream(new System.IO.MemoryStream(data, writable: false));
            if (info is not { Width: > 0 and <= MaxImageSide, Height: > 0 and <= MaxImageSide })
                return false;
            image = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception failure) when (failure is InvalidOperationException or ArgumentException or System.IO.IOException or IndexOutOfRangeException)
        {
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
}
