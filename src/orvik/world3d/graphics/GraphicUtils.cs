using System;
using System.Globalization;
using KilnEngine;

namespace Zell3D.Utils;

/// <summary>Reads the sprite-sheet animation of a texture from its name.</summary>
public static class GraphicUtils
{
    /// <summary>The "ANIMATED" piece's X columns, Y rows, B first and E last cell and S milliseconds per cell; false, logged, when it cannot be read.</summary>
    public static bool RetrieveAnimatedTextureParamsFromTextureName(string name, AnimatedTexture into)
    {
        try
        {
            var piece = Array.Find(name.Split('_'), p => p.Contains("ANIMATED", StringComparison.Ordinal))
                ?? throw new FormatException("the texture name " + name + " has no ANIMATED piece");
            foreach (var item in piece.Split('-'))
            {
                int Number() => int.Parse(item.AsSpan(1), NumberStyles.Integer, CultureInfo.InvariantCulture);
                switch (item[0])
                {
                    case 'X': into.numberOfHorizontalTilesInTexture = Number(); break;
                    case 'Y': into.numberOfVerticalTilesInTexture = Number(); break;
                    case 'B': into.firstTileOffset = Number(); break;
                    case 'E': into.lastTileOffset = Number(); break;
                    case 'S': into.timeForTileSwitchInMs = Number(); break;
                }
            }
            return true;
        }
        catch (Exception failure) when (failure is FormatException or OverflowException or IndexOutOfRangeException)
        {
            Log.Write(failure.Message);
            return false;
        }
    }
}
