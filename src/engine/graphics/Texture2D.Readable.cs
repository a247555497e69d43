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
        CountBytes();
    }
}
