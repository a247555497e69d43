using System;

namespace KilnEngine;

/// <summary>Makes the CPU copy of a mip level from the level above it, so that what is read back is what the device samples.</summary>
static class MipFilter
{
    /// <summary>Averages each pixel of <paramref name="here"/> from the two by two pixels above it; a last odd row or column is counted twice.</summary>
    public static void Down(PixelLayout layout, int bytesPerPixel, byte[] above, int aboveWidth, int aboveHeight, byte[] here, int width, int height)
    {
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int x0 = Math.Min(2 * x, aboveWidth - 1), x1 = Math.Min(2 * x + 1, aboveWidth - 1);
                int y0 = Math.Min(2 * y, aboveHeight - 1), y1 = Math.Min(2 * y + 1, aboveHeight - 1);
                Color a = PixelCodec.Read(layout, above.AsSpan((y0 * aboveWidth + x0) * bytesPerPixel));
                Color b = PixelCodec.Read(layout, above.AsSpan((y0 * aboveWidth + x1) * bytesPerPixel));
                Color c = PixelCodec.Read(layout, above.AsSpan((y1 * aboveWidth + x0) * bytesPerPixel));
                Color d = PixelCodec.Read(layout, above.AsSpan((y1 * aboveWidth + x1) * bytesPerPixel));
                PixelCodec.Write(layout, here.AsSpan((y * width + x) * bytesPerPixel), new Color
                {
                    r = (a.r + b.r + c.r + d.r) * 0.25f,
                    g = (a.g + b.g + c.g + d.g) * 0.25f,
                    b = (a.b + b.b + c.b + d.b) * 0.25f,
                    a = (a.a + b.a + c.a + d.a) * 0.25f,
                });
            }
        }
    }
}
