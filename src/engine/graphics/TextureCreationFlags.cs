using System;

namespace KilnEngine;

/// <summary>Creation options of a texture.</summary>
[Flags]
public enum TextureCreationFlags
{
    None = 0,
    MipChain = 1,
    DontInitializePixels = 4,
    Crunch = 64,
    DontUploadOnCreate = 1024,
    IgnoreMipmapLimit = 2048,
}
