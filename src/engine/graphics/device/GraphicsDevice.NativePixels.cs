using Silk.NET.OpenGL;

namespace KilnEngine;

public static partial class GraphicsDevice
{
    /// <summary>
    /// Replaces level 0 of the 2D texture <paramref name="name"/> with <paramref name="pixels"/> (rows bottom first,
    /// packed, in the upload layout of <paramref name="row"/>) and, with <paramref name="mips"/>, filters the levels below it again.
    /// </summary>
    internal static unsafe void WriteLevelZero(Gpu gpu, uint name, int width, int height, in FormatInfo row, void* pixels, bool mips)
    {
        GL gl = gpu.Api;
        BindTexture(gpu, 0, TextureBinding.Texture2D, name);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.TexSubImage2D(TextureTarget.Texture2D, 0, 0, 0, (uint)width, (uint)height, (Silk.NET.OpenGL.PixelFormat)row.UploadFormat, (PixelType)row.UploadType, pixels);
        if (mips)
            gl.GenerateMipmap(TextureTarget.Texture2D);
    }
}
