using System;

namespace KilnEngine;

public partial class Texture2D
{
    /// <summary>
    /// Gives a texture that was made no longer readable a CPU copy again, cleared, for pixels read back into it.
    /// What the device holds stays as it is: nothing is uploaded until the next <see cref="Apply"/>.
    /// </summary>
    public void MakeReadableAgain()
    {
        ThrowIfDestroyed();
        if (levels is not null)
            return;
        if (external)
            throw new InvalidOperationException("A texture over a foreign native texture has no CPU copy to make.");
        levels = new byte[mipCount][];
        for (int i = 0; i < mipCount; i++)
            levels[i] = new byte[LevelBytes(i)];
        dropCopyAfterUpload = false;
        cpuCopyBehind = true;
        CountBytes();
    }

    bool cpuCopyBehind;

    /// <summary>True once the device wrote into the texture (a copy into it) since its CPU copy last went up whole.</summary>
    internal bool CpuCopyBehind => levels is not null && cpuCopyBehind;

    /// <summary>The device wrote into the texture: its CPU copy no longer tells what the device holds.</summary>
    internal void DeviceWrote() => cpuCopyBehind = levels is not null;

    /// <summary>
    /// Copies a region of one level's CPU bytes from <paramref name="source"/>, of the same format and readable,
    /// into this texture's CPU copy; nothing is marked for upload, the device having been given the same pixels.
    /// </summary>
    internal void CopyCpuRegion(Texture2D source, int sourceMip, int sourceX, int sourceY, int width, int height, int mip, int x, int y)
    {
        int bytes = info.BytesPerPixel, from = source.LevelWidth(sourceMip), to = LevelWidth(mip);
        byte[] a = source.levels![sourceMip], b = levels![mip];
        for (int row = 0; row < height; row++)
            Array.Copy(a, ((sourceY + row) * from + sourceX) * bytes, b, ((y + row) * to + x) * bytes, width * bytes);
    }

    /// <summary>Reads one level back from the device into the CPU copy, which then holds what the device does.</summary>
    internal unsafe void ReadLevelBack(Gpu gl, int level)
    {
        Bind(gl, 0);
        gl.SetReadRowAlignment(1);
        fixed (byte* p = levels![level])
            gl.ReadLevel(TextureBinding.Texture2D, level, info.UploadFormat, info.UploadType, p);
        GraphicsDevice.CheckErrors(gl, $"Reading back {this}");
    }
}
