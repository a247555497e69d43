namespace Orvik;

/// <summary>A cursor picture of the scene: its texture name, its size and RGBA pixels, top row first.</summary>
sealed class CursorTexture(string name, int width, int height, byte[] rgba)
{
    public string name = name;
    public readonly int width = width;
    public readonly int height = height;
    public readonly byte[] rgba = rgba;
}
