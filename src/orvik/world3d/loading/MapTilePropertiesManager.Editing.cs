/*
 * Puts hand-placed tiles into the registry, takes them out again and writes the map's tile
 * properties back to disk. RegisterTile sets a tile up, numbers it and, in the editor, has
 * SaveTileAddToLoadMapTempDic record its properties in loadMapTempDic. SaveMapFromPartitionSystem
 * walks the partition grid but writes what that dictionary holds, not the live tiles, so a
 * property changed later must be recorded again before the map is saved.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using Zell3D.Bounding;
using Zell3D.Build;
using Zell3D.Utils;

namespace Zell3D.Editor;

public partial class MapTilePropertiesManager
{
    /// <summary>Registers a tile placed by hand under the next free number.</summary>
    public void RegisterTile(SceneObject go, SceneObject? template, bool fromEditor, bool directTile)
    {
        if (fromEditor)
            PhysicParameters.SetLayerRecursively(go, PhysicParameters.editorLayerMask);
        // With directTile the Tile component sits on the object itself; otherwise it is looked for
        // on the object's first child.
        var tile = directTile ? go.GetComponent<Tile>() : GetTileFromMapTileSceneObject(go);
        if (tile is null)
        {
            Log.Write("Problem: tile = null");
            return;
        }
        PhysicParameters.SetLayerRecursively(tile.dummyEditorSceneObject, PhysicParameters.editor3DUI);
        tile.Init(fromEditor);
        // The template's values are copied before InitParametersFromEditor runs, so that call
        // already finds them. A null template, or one without a tile or parameters, leaves the new
        // tile's own values.
        if (GetTileFromMapTileSceneObject(template) is { tileParameters: { } from } && tile.tileParameters is { } to)
            from.CopyParametersTo(to);
        tile.InitParametersFromEditor();
        if (fromEditor)
            tile.PrepareForEditor();
        tile.uniqueID = NEXTUNIQUEID;
        tiles[NEXTUNIQUEID] = tile;
        tilesList.Add(tile);
        if (Zell3DEditorCategoriesManager.GetCategoryByNameAndCreateIfNotExists(go.Name).sceneCategory)
            tilesSceneList.Add(tile);
        if (fromEditor)
        {
            registerTileForUI?.Invoke(tile);
            SaveTileAddToLoadMapTempDic(tile);
        }
        // Stops at int.MaxValue, since one more step would wrap the counter to a negative number.
        if (NEXTUNIQUEID != int.MaxValue)
            NEXTUNIQUEID++;
    }

    public void SaveTileAddToLoadMapTempDic(Tile tile)
    {
        var properties = tile.WriteParameters();
        if (properties.Count == 0)
            return;
        var p = tile.Transform.Position;
        // The indexer replaces an earlier entry, so recording a tile twice keeps the latest state.
        // The invariant text of the number is the key used by the other lookups too.
        loadMapTempDic[tile.uniqueID.ToString(CultureInfo.InvariantCulture)] = new JsonObject
        {
            ["type"] = tile.tileType.ToString(),
            ["properties"] = properties,
            ["positionX"] = p.x,
            ["positionY"] = p.y,
            ["positionZ"] = p.z,
        };
    }

    public void DeleteTile(SceneObject go)
    {
        if (GetTileFromMapTileSceneObject(go) is not { } tile)
            return;
        loadMapTempDic.Remove(tile.uniqueID.ToString(CultureInfo.InvariantCulture));
        unregisterTileForUI?.Invoke(tile);
        // The number may by now belong to another tile, whose registration must survive this
        // deletion.
        if (tiles.TryGetValue(tile.uniqueID, out var held) && held == tile)
            tiles.Remove(tile.uniqueID);
        tilesList.Remove(tile);
    }

    /// <summary>Each tile number once, at its first chunk in x-then-z order, other tiles before simple tiles.</summary>
    public void SaveMapFromPartitionSystem(ZellEditorMapName map, PartitionSystem grid)
    {
        var array = new JsonArray();
        var seen = new HashSet<int>();
        for (var x = 0; x < grid.numberOfXChunks; x++)
        {
            for (var z = 0; z < grid.numberOfZChunks; z++)
            {
                if (grid.bounds[x, z] is not { } chunk)
                    continue;
                foreach (var list in new[] { chunk.containsForOtherTiles, chunk.containsForSimpleTiles })
                {
                    // A chunk without one of the two lists counts as having an empty one.
                    foreach (var placed in list ?? [])
                    {
                        if (seen.Add(placed.tileNumber))
                            SaveTileProperties(placed, array);
                    }
                }
            }
        }
        var text = new JsonObject { ["Array"] = array }.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
        ZellFileUtilities.WriteJSON(Zell3DMapFileUtils.GetMapZellInfosJSON(map), text, true);
    }

    public void SaveTileProperties(ZellEditorFullObjectForPartition placed, JsonArray array)
    {
        var key = placed.tileNumber.ToString(CultureInfo.InvariantCulture);
        // A JSON node can have one parent, so a clone goes into the array and the entry stays free
        // for the next save. Tile 7 becomes {"7": {...}}, the shape PreLoadMap reads; a null or
        // empty entry is left out.
        if (loadMapTempDic.TryGetValue(key, out var entry) && entry is { Count: > 0 })
            array.Add(new JsonObject { [key] = entry.DeepClone() });
    }

    public void OpenMenu(bool open) =>
        (openTileParametersInterface ?? throw new System.InvalidOperationException("no tile parameter panel is attached"))(open, selectedTile, null, null);
}
