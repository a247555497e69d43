using System.Runtime.InteropServices;

namespace KilnEngine;

public sealed partial class CommandBuffer
{
    /// <summary>The event id a custom blit's native function is called with.</summary>
    public const int CustomBlitEvent = 1;

    /// <summary>The event id of the first call of a custom texture update: the native function leaves its pixels in the record.</summary>
    public const int TextureUpdateBeginsEvent = 2;

    /// <summary>The event id of the second call of a custom texture update: the pixels were taken and may be freed.</summary>
    public const int TextureUpdateEndsEvent = 3;
}

/// <summary>What a custom blit's native function is handed: the command, the GL texture names (0 for the window) and the command's two numbers.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct NativeCustomBlit
{
    public uint Command;
    public uint Source;
    public uint Destination;
    public uint CommandParam;
    public uint CommandFlags;
}

/// <summary>
/// What a custom texture update's native function is handed, both times: the GL name, the caller's number, the
/// format (by <see cref="PixelFormat"/>), the size and the bytes of a pixel. The first call leaves in
/// <see cref="Pixels"/> the address of <c>Width * Height * BytesPerPixel</c> bytes, rows bottom first, or 0 to
/// leave the texture as it is.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct NativeTextureUpdate
{
    public nint Pixels;
    public uint Texture;
    public uint UserData;
    public int Format;
    public uint Width;
    public uint Height;
    public uint BytesPerPixel;

    /// <summary>Whether native pixels can replace the texture's: a flat 2D texture of an uncompressed colour format.</summary>
    internal static bool CanWrite(Texture texture) =>
        texture.BindingTarget == TextureBinding.Texture2D && texture.GraphicsFormat != PixelFormat.None
        && TextureFormats.Of(texture.GraphicsFormat) is { IsCompressed: false, IsDepth: false }
        && texture is not Texture2D { IsExternal: true };
}
