/*
 * Holds the objects of one tile template together with the template's details, and loads a map's
 * main file into such groups. The loader goes through the top-level array, fills one group per
 * item by member name, then reads the group's objects by position through
 * ZellEditorObjectJSONConverter. A malformed entry throws, so a caller gets the complete list or
 * none.
 */
using System.Collections.Generic;
using System.Text.Json.Nodes;
using KilnEngine.Orvik3D.Tiles;
using Zell3D.Utils;

namespace Zell3D.Editor;

/// <summary>The placed objects of a map that share one tile template.</summary>
public class ZellEditorObjectGroup
{
    public string? path;
    public List<ZellEditorObject>? objects;
    public TileType tileType;
    public string? categoryName;
    /// <summary>
    /// Taken from the file as it stands and not compared with the number of objects read.
    /// </summary>
    public int countInWholeScene;

    /// <summary>"1" when the template's objects are static.</summary>
    public string? staticInfo;
    public string? tcInfo;
    public string? tcFamilyName;

    /// <summary>The groups of a map's main file; a missing file gives an empty list.</summary>
    public static List<ZellEditorObjectGroup> LoadZellEditorObjectGroups(string jsonPath)
    {
        var groups = new List<ZellEditorObjectGroup>();
        var text = ZellFileUtilities.LoadJSONFile(jsonPath, true, false);
        if (text is null)
            return groups;
        foreach (var item in MapJson.Array(MapJson.Parse(text), "the main file"))
        {
            // Missing texts become null and missing numbers 0, so a group without "tileType" gets
            // the enum's value 0, whereas PartitionFile falls back to TILE by name.
            var group = new ZellEditorObjectGroup
            {
                path = MapJson.Text(item?["path"]),
                tileType = (TileType)MapJson.Int(item?["tileType"]),
                categoryName = MapJson.Text(item?["categoryName"]),
                countInWholeScene = MapJson.Int(item?["countInWholeScene"]),
                staticInfo = MapJson.Text(item?["staticInfo"]),
                tcInfo = MapJson.Text(item?["tcInfo"]),
                tcFamilyName = MapJson.Text(item?["tcFamilyName"]),
                objects = [],
            };
            // A group without "objects" ends with an empty list, not null.
            foreach (var placed in MapJson.Array(item?["objects"], "a group's objects"))
                group.objects.Add(ZellEditorObjectJSONConverter.Read(placed));
            groups.Add(group);
        }
        return groups;
    }
}
