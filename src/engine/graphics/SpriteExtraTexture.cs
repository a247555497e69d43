using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>An extra texture that a sprite carries beside its main texture.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct SpriteExtraTexture
{
    public string? name;
    public Texture2D? texture;
}
