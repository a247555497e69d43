using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>An extra texture that a sprite carries beside its main texture.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct SpriteExtraTexture
{
    // The texture's name text: an id for now; the sprites area makes it a reference.
    public int name;
    // The 2D texture: an id for now; the sprites area makes it a reference.
    public int texture;
}
