namespace KilnEngine;

public static partial class GraphicsDevice
{
    /// <summary>
    /// Replaces level 0 of the 2D texture <paramref name="name"/> with <paramref name="pixels"/> (rows bottom first,
    /// packed, in the upload layout of <paramref name="row"/>) and, with <paramref name="mips"/>, filters the levels below it again.
    /// </summary>
    internal static unsafe void WriteLevelZero(Gpu gpu, uint name, int width, int height, in FormatInfo row, void* pixels, bool mips)
    {
        Gl gl = gpu.Api;
        BindTexture(gpu, 0, TextureBinding.Texture2D, name);
        gl.PixelStore(Gl.UnpackAlignment, 1);
        gl.TexSubImage2D(Gl.Texture2D, 0, 0, 0, (uint)width, (uint)height, (uint)row.UploadFormat, (uint)row.UploadType, pixels);
        if (mips)
            gl.GenerateMipmap(Gl.Texture2D);
    }
}
