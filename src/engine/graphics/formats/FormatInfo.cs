
namespace KilnEngine;

/// <summary>
/// One row of the format table: the engine's names of a format and what GL calls it. A block format has
/// <see cref="BlockBytes"/> bytes a 4x4 block and no bytes a pixel; its upload format and type are unused.
/// </summary>
public readonly record struct FormatInfo(
    PixelFormat Graphics,
    PixelLayout Layout,
    int BytesPerPixel,
    int Channels,
    StorageFormat Internal,
    ChannelOrder UploadFormat,
    ChannelType UploadType,
    bool IsSrgb,
    bool IsDepth,
    bool HasStencil,
    bool CanRender,
    int BlockBytes = 0)
{
    public bool IsCompressed => BlockBytes > 0;

    /// <summary>True for colours stored as floating-point numbers, which hold values above 1.</summary>
    public bool IsFloat => !IsDepth && UploadType is ChannelType.Float or ChannelType.HalfFloat or ChannelType.UnsignedInt10f11f11fRev;

    /// <summary>True for colours that sample as fixed-point fractions (blocks included): never infinite or not a number.</summary>
    public bool SamplesFractions => !IsFloat && !IsDepth;

    /// <summary>Bytes of one level of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public int LevelBytes(int width, int height) =>
        IsCompressed ? BlockCodec.LevelBytes(Layout, width, height) : width * height * BytesPerPixel;
}
