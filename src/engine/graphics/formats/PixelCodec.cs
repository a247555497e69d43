/*
 * Converts between the bytes of one pixel and a Color. Read and Write mirror each other: a switch
 * on the layout picks the byte order in each, and the small helpers do the number encoding. Both
 * take a span that begins at the pixel, so finding the offset is the caller's work, as
 * MipFilter.Down does before it averages four colours. Multi-byte values are little-endian on any
 * machine. No state is kept, and the two switches must handle the same layouts with the same
 * order, or a pixel would not survive a round trip.
 */
using System;
using System.Buffers.Binary;

namespace KilnEngine;

/// <summary>Reads and writes single pixels of the CPU copy of a texture in its memory layout. Colours are clamped to 0 to 1 for the normalised layouts.</summary>
public static class PixelCodec
{
    /// <summary>
    /// Rounding, not truncating, makes a byte survive Read then Write, since n / 255f * 255f may
    /// land just under n. Ties go to the even number: 0.5 gives 127.5, stored as 128.
    /// </summary>
    static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
    static ushort ToUShort(float v) => (ushort)MathF.Round(Math.Clamp(v, 0f, 1f) * 65535f);
    /// <summary>
    /// The clamp keeps the result within 0 to max, so a packed field cannot spill into its
    /// neighbour's bits once shifted. For max 31, 0.5 gives 15.5 and is stored as 16.
    /// </summary>
    static int ToBits(float v, int max) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * max);
    static float Half(ReadOnlySpan<byte> s) => (float)BitConverter.UInt16BitsToHalf(BinaryPrimitives.ReadUInt16LittleEndian(s));
    /// <summary>
    /// The value is not clamped, so negatives and values above 1 are kept at half precision;
    /// magnitudes too large for a half (65504 is the largest finite one) become infinity. In the
    /// cast, Half is the System.Half struct and not this method.
    /// </summary>
    static void Half(Span<byte> d, float v) => BinaryPrimitives.WriteUInt16LittleEndian(d, BitConverter.HalfToUInt16Bits((Half)v));
    static float Float(ReadOnlySpan<byte> s) => BinaryPrimitives.ReadSingleLittleEndian(s);
    static void Float(Span<byte> d, float v) => BinaryPrimitives.WriteSingleLittleEndian(d, v);
    static float Norm16(ReadOnlySpan<byte> s) => BinaryPrimitives.ReadUInt16LittleEndian(s) / 65535f;
    static void Norm16(Span<byte> d, float v) => BinaryPrimitives.WriteUInt16LittleEndian(d, ToUShort(v));

    static Color C(float r, float g, float b, float a) => new() { r = r, g = g, b = b, a = a };

    /// <summary>The colour of the pixel that starts at <paramref name="p"/>; absent channels read as 0 (colour) and 1 (alpha), an alpha-only format as white.</summary>
    public static Color Read(PixelLayout layout, ReadOnlySpan<byte> p)
    {
        switch (layout)
        {
            // White here pairs with Write, which stores only the alpha: averaging such pixels
            // leaves the colour white and changes alpha alone.
            case PixelLayout.Alpha8: return C(1f, 1f, 1f, p[0] / 255f);
            case PixelLayout.R8: return C(p[0] / 255f, 0f, 0f, 1f);
            case PixelLayout.RG8: return C(p[0] / 255f, p[1] / 255f, 0f, 1f);
            case PixelLayout.RGB8: return C(p[0] / 255f, p[1] / 255f, p[2] / 255f, 1f);
            case PixelLayout.RGBA8: return C(p[0] / 255f, p[1] / 255f, p[2] / 255f, p[3] / 255f);
            case PixelLayout.ARGB8: return C(p[1] / 255f, p[2] / 255f, p[3] / 255f, p[0] / 255f);
            case PixelLayout.BGRA8: return C(p[2] / 255f, p[1] / 255f, p[0] / 255f, p[3] / 255f);
            case PixelLayout.R16: return C(Norm16(p), 0f, 0f, 1f);
            case PixelLayout.RG16: return C(Norm16(p), Norm16(p[2..]), 0f, 1f);
            case PixelLayout.RGBA16: return C(Norm16(p), Norm16(p[2..]), Norm16(p[4..]), Norm16(p[6..]));
            case PixelLayout.RHalf: return C(Half(p), 0f, 0f, 1f);
            case PixelLayout.RGHalf: return C(Half(p), Half(p[2..]), 0f, 1f);
            case PixelLayout.RGBAHalf: return C(Half(p), Half(p[2..]), Half(p[4..]), Half(p[6..]));
            case PixelLayout.RFloat: return C(Float(p), 0f, 0f, 1f);
            case PixelLayout.RGFloat: return C(Float(p), Float(p[4..]), 0f, 1f);
            case PixelLayout.RGBAFloat: return C(Float(p), Float(p[4..]), Float(p[8..]), Float(p[12..]));
            case PixelLayout.RGB565:
                {
                    // Red is the top five bits, green the middle six, blue the low five. 0xF800
                    // gives 31, 0, 0, which is pure red. The int is never negative, so the top
                    // field needs no mask.
                    int v = BinaryPrimitives.ReadUInt16LittleEndian(p);
                    return C((v >> 11) / 31f, ((v >> 5) & 63) / 63f, (v & 31) / 31f, 1f);
                }
            case PixelLayout.RGBA4444:
                {
                    // Red sits in the top four bits and alpha in the lowest: 0x8F3C reads as 8,
                    // 15, 3 and 12 fifteenths of red, green, blue and alpha.
                    int v = BinaryPrimitives.ReadUInt16LittleEndian(p);
                    return C((v >> 12) / 15f, ((v >> 8) & 15) / 15f, ((v >> 4) & 15) / 15f, (v & 15) / 15f);
                }
            case PixelLayout.ARGB4444:
                {
                    // Alpha sits in the top four bits here, so 0x8F3C reads as alpha 8, red 15,
                    // green 3 and blue 12 fifteenths.
                    int v = BinaryPrimitives.ReadUInt16LittleEndian(p);
                    return C(((v >> 8) & 15) / 15f, ((v >> 4) & 15) / 15f, (v & 15) / 15f, (v >> 12) / 15f);
                }
            default:
                // R11G11B10Float, Depth and the two block layouts end here, so MipFilter.Down
                // cannot be used on them.
                throw new NotSupportedException($"Pixels of layout {layout} cannot be read on the CPU.");
        }
    }

    /// <summary>
    /// Stores the colour in the first bytes of the span and leaves the rest alone. Channels the
    /// layout lacks are dropped, so reading back returns Read's defaults for them.
    /// </summary>
    public static void Write(PixelLayout layout, Span<byte> p, Color c)
    {
        switch (layout)
        {
            case PixelLayout.Alpha8: p[0] = ToByte(c.a); break;
            case PixelLayout.R8: p[0] = ToByte(c.r); break;
            case PixelLayout.RG8: p[0] = ToByte(c.r); p[1] = ToByte(c.g); break;
            case PixelLayout.RGB8: p[0] = ToByte(c.r); p[1] = ToByte(c.g); p[2] = ToByte(c.b); break;
            case PixelLayout.RGBA8: p[0] = ToByte(c.r); p[1] = ToByte(c.g); p[2] = ToByte(c.b); p[3] = ToByte(c.a); break;
            case PixelLayout.ARGB8: p[0] = ToByte(c.a); p[1] = ToByte(c.r); p[2] = ToByte(c.g); p[3] = ToByte(c.b); break;
            case PixelLayout.BGRA8: p[0] = ToByte(c.b); p[1] = ToByte(c.g); p[2] = ToByte(c.r); p[3] = ToByte(c.a); break;
            case PixelLayout.R16: Norm16(p, c.r); break;
            case PixelLayout.RG16: Norm16(p, c.r); Norm16(p[2..], c.g); break;
            case PixelLayout.RGBA16: Norm16(p, c.r); Norm16(p[2..], c.g); Norm16(p[4..], c.b); Norm16(p[6..], c.a); break;
            case PixelLayout.RHalf: Half(p, c.r); break;
            case PixelLayout.RGHalf: Half(p, c.r); Half(p[2..], c.g); break;
            case PixelLayout.RGBAHalf: Half(p, c.r); Half(p[2..], c.g); Half(p[4..], c.b); Half(p[6..], c.a); break;
            case PixelLayout.RFloat: Float(p, c.r); break;
            case PixelLayout.RGFloat: Float(p, c.r); Float(p[4..], c.g); break;
            case PixelLayout.RGBAFloat: Float(p, c.r); Float(p[4..], c.g); Float(p[8..], c.b); Float(p[12..], c.a); break;
            case PixelLayout.RGB565:
                // The fields fill 5 + 6 + 5 = 16 bits without overlap, so the cast to ushort loses
                // nothing; white becomes 0xFFFF.
                BinaryPrimitives.WriteUInt16LittleEndian(p, (ushort)((ToBits(c.r, 31) << 11) | (ToBits(c.g, 63) << 5) | ToBits(c.b, 31)));
                break;
            case PixelLayout.RGBA4444:
                BinaryPrimitives.WriteUInt16LittleEndian(p, (ushort)((ToBits(c.r, 15) << 12) | (ToBits(c.g, 15) << 8) | (ToBits(c.b, 15) << 4) | ToBits(c.a, 15)));
                break;
            case PixelLayout.ARGB4444:
                BinaryPrimitives.WriteUInt16LittleEndian(p, (ushort)((ToBits(c.a, 15) << 12) | (ToBits(c.r, 15) << 8) | (ToBits(c.g, 15) << 4) | ToBits(c.b, 15)));
                break;
            default:
                throw new NotSupportedException($"Pixels of layout {layout} cannot be written on the CPU.");
        }
    }
}
