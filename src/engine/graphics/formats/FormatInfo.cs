using Silk.NET.OpenGL;
using GlPixelFormat = Silk.NET.OpenGL.PixelFormat;

namespace KilnEngine;

/// <summary>One row of the format table: the engine's names of a format and what GL calls it.</summary>
public readonly record struct FormatInfo(
    PixelFormat Graphics,
    PixelLayout Layout,
    int BytesPerPixel,
    int Channels,
    InternalFormat Internal,
    GlPixelFormat UploadFormat,
    PixelType UploadType,
    bool IsSrgb,
    bool IsDepth,
    bool HasStencil,
    bool CanRender);
