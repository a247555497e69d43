using System;
using Zell3D.Bounding;
using Zell3D.Editor;
using Zell3D.Utils;

namespace Zell3D.Build;

/// <summary>Builds the chunk grid of a map from its partition file.</summary>
public static class CityBuildUtils
{
    // A grid is the chunks' cells; more than this many per side is a damaged partition file, not a map.
    const int MaxChunksPerSide = 2048;

    /// <summary>The grid sized to the largest cell listed; a later chunk of the same cell replaces the lists of an earlier one.</summary>
    public static PartitionSystem GetPartitionFromMap(PartitionSystem grid, ZellEditorMapName map)
    {
        var chunks = ZellBoundsContainer.LoadZellBoundsContainers(map);
        int maxX = -1, maxZ = -1;
        foreach (var c in chunks)
        {
            maxX = Math.Max(maxX, c.x);
            maxZ = Math.Max(maxZ, c.z);
        }
        if (maxX >= MaxChunksPerSide || maxZ >= MaxChunksPerSide)
            throw new System.IO.InvalidDataException("the partition file of " + map.name + " places a chunk at cell " + maxX + ", " + maxZ + ", beyond any map");
        grid.numberOfXChunks = maxX + 1;
        grid.numberOfZChunks = maxZ + 1;
        grid.bounds = new ZellBoundsContainer?[grid.numberOfXChunks, grid.numberOfZChunks];
        foreach (var c in chunks)
        {
            if (c.x < 0 || c.z < 0)
                continue;
            var cell = grid.bounds[c.x, c.z] ??= grid.GetNewZellBoundsContainer(c.x, c.z);
            cell.containsForSimpleTiles = c.containsForSimpleTiles;
            cell.containsForOtherTiles = c.containsForOtherTiles;
        }
        return grid;
    }
}
