using System.Collections.Generic;
using KilnEngine;

namespace Orvik.Rendering;

sealed partial class TileRenderer
{
    /// <summary>One tile definition: an image laid on a rectangle of atlas cells (x from the left, y from the top).</summary>
    public sealed class TTempTile
    {
        public int x, y, w, h, textureNumber;

        public bool Equal(TTempTile other) => x == other.x && y == other.y && w == other.w && h == other.h && textureNumber == other.textureNumber;
    }

    /// <summary>An atlas the host built, kept for a description seen again.</summary>
    public sealed class Atlas
    {
        public List<TTempTile> atlasTempTiles = new();
        public List<string> atlasTexturesNames = new();
        /// <summary>Engine time, in seconds.</summary>
        public float lastTimeUsed;
        public Texture2D? atlas;

        public bool SameTextures(List<string> names)
        {
            if (names.Count != atlasTexturesNames.Count)
                return false;
            for (var i = 0; i < names.Count; i++)
                if (names[i] != atlasTexturesNames[i])
                    return false;
            return true;
        }

        public bool SameTiles(List<TTempTile> tiles)
        {
            if (tiles.Count != atlasTempTiles.Count)
                return false;
            for (var i = 0; i < tiles.Count; i++)
                if (!tiles[i].Equal(atlasTempTiles[i]))
                    return false;
            return true;
        }
    }

    /// <summary>A grid of four numbers a cell; reads outside it give (−1, −1, −1, −1), writes outside it are ignored.</summary>
    public sealed class TextureInt(int width, int height)
    {
        public static readonly Vector4 wrong = new(-1f, -1f, -1f, -1f);
        public readonly int width = width, height = height;
        readonly Vector4[] cells = new Vector4[width * height];

        public void SetPixel(int x, int y, Vector4 value)
        {
            if (x >= 0 && y >= 0 && x < width && y < height)
                cells[y * width + x] = value;
        }

        public Vector4 GetPixel(int x, int y) => x >= 0 && y >= 0 && x < width && y < height ? cells[y * width + x] : wrong;

        public static bool Same(Vector4 a, Vector4 b)
        {
            var d = a - b;
            return d.x * d.x + d.y * d.y + d.z * d.z + d.w * d.w < 1e-10f;
        }
    }
}
