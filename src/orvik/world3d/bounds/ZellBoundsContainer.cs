using System.Collections.Generic;
using KilnEngine;
using Zell3D.Bounding;
using Zell3D.Editor;

namespace Zell3D.Utils;

/// <summary>One chunk of the grid: the placed objects of its cell, plain tiles apart from the other kinds.</summary>
public class ZellBoundsContainer : ZellBounds
{
    public List<ZellEditorFullObjectForPartition>? containsForSimpleTiles;
    public List<ZellEditorFullObjectForPartition>? containsForOtherTiles;
    public List<ZellBoundsContainerByType>? containsForSimpleTilesByType;
    public List<ZellBoundsContainerByType>? containsForOtherTilesByType;

    /// <summary>The streaming loop's batch objects, one per material; never read from files.</summary>
    public Dictionary<Material, SceneObject>? batchedGraphicSceneObjects;

    public int x { get; set; }
    public int z { get; set; }

    public ZellBoundsContainer() { }

    public ZellBoundsContainer(Vector3 downLeft, Vector3 upRight) : base(downLeft, upRight) { }

    /// <summary>The chunk list of a map's partition file, with the by-type groups folded into the two object lists.</summary>
    public static List<ZellBoundsContainer> LoadZellBoundsContainers(ZellEditorMapName map)
    {
        var chunks = PartitionFile.Read(ZellFileUtilities.LoadJSONFile(Zell3DMapFileUtils.GetMapPartitionJSON(map), true, false));
        foreach (var chunk in chunks)
        {
            chunk.containsForSimpleTiles ??= [];
            chunk.containsForOtherTiles ??= [];
            Fold(chunk.containsForSimpleTilesByType, chunk.containsForSimpleTiles);
            Fold(chunk.containsForOtherTilesByType, chunk.containsForOtherTiles);
            chunk.containsForSimpleTilesByType = null;
            chunk.containsForOtherTilesByType = null;
        }
        return chunks;
    }

    static void Fold(List<ZellBoundsContainerByType>? groups, List<ZellEditorFullObjectForPartition> into)
    {
        if (groups is null)
            return;
        foreach (var group in groups)
        {
            if (group.objects is null)
                continue;
            foreach (var placed in group.objects)
                placed.path = group.path;
            into.AddRange(group.objects);
        }
    }
}
