/*
 * Reads the partition file into chunks and converts single partition objects in both directions.
 * Read goes through the file's array and builds one ZellBoundsContainer per item, with Objects and
 * Groups filling its four lists; Groups calls Objects again for the list inside a group. Every
 * object ends in ReadObject, which PartitionObjectConverter also uses, and which leaves layer,
 * number and transform to ZellEditorObjectJSONConverter.Fill.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Text.Json.Nodes;
using KilnEngine.Orvik3D.Tiles;
using Zell3D.Editor;

namespace Zell3D.Utils;

/// <summary>The partition file: chunks by cell, their objects in the partition-object form {"layer", "num", "trans"[, "t"]}.</summary>
static class PartitionFile
{
    public static List<ZellBoundsContainer> Read(string? text)
    {
        var chunks = new List<ZellBoundsContainer>();
        if (text is null)
            return chunks;
        foreach (var item in MapJson.Array(MapJson.Parse(text), "the partition file"))
        {
            // Missing corners read as zero vectors and missing cell numbers as 0, so an incomplete
            // chunk is still added to the list and lands on cell (0, 0).
            var chunk = new ZellBoundsContainer(MapJson.Vector(item?["downLeft"]), MapJson.Vector(item?["upRight"]))
            {
                x = MapJson.Int(item?["x"]),
                z = MapJson.Int(item?["z"]),
                containsForSimpleTiles = Objects(item?["containsForSimpleTiles"]),
                containsForOtherTiles = Objects(item?["containsForOtherTiles"]),
                containsForSimpleTilesByType = Groups(item?["containsForSimpleTilesByType"]),
                containsForOtherTilesByType = Groups(item?["containsForOtherTilesByType"]),
            };
            chunks.Add(chunk);
        }
        return chunks;
    }

    static List<ZellEditorFullObjectForPartition>? Objects(JsonNode? node)
    {
        // An absent list stays null while "[]" gives an empty list, so users of a chunk can tell
        // the two apart and must be ready for null. Groups keeps the same rule.
        if (node is null)
            return null;
        var list = new List<ZellEditorFullObjectForPartition>();
        foreach (var item in MapJson.Array(node, "a chunk's object list"))
            list.Add(ReadObject(item));
        return list;
    }

    static List<ZellBoundsContainerByType>? Groups(JsonNode? node)
    {
        if (node is null)
            return null;
        var list = new List<ZellBoundsContainerByType>();
        foreach (var item in MapJson.Array(node, "a chunk's groups"))
            list.Add(new ZellBoundsContainerByType { path = MapJson.Text(item?["path"]), objects = Objects(item?["objects"]) });
        return list;
    }

    /// <summary>Values by position; a kind is taken only from a fifth value, so objects of this writer read back as plain tiles.</summary>
    public static ZellEditorFullObjectForPartition ReadObject(JsonNode? node)
    {
        var placed = new ZellEditorFullObjectForPartition();
        var values = MapJson.Values(node, "a partition object");
        ZellEditorObjectJSONConverter.Fill(placed, values);
        // Four values or fewer give TILE, as does a null fifth one. A fifth value of 2 becomes
        // (TileType)2; the cast does not check that the enum defines the number.
        placed.tileType = values.Count > 4 ? (TileType)MapJson.Int(values[4], (int)TileType.TILE) : TileType.TILE;
        return placed;
    }

    public static JsonObject WriteObject(ZellEditorFullObjectForPartition placed)
    {
        // The order of these members is what ReadObject goes by, not their names. The path and the
        // run-time fields of the object are not written.
        var written = new JsonObject
        {
            ["layer"] = placed.layerName,
            ["num"] = placed.tileNumber.ToString(CultureInfo.InvariantCulture),
            ["trans"] = ZellJSONTemplates.CompressTransformData(placed.position, placed.scale, placed.rotationEuler),
        };
        if (placed.tileType != TileType.TILE)
            written["t"] = (int)placed.tileType;
        return written;
    }
}
