using System.Collections.Generic;
using System.Text.Json.Nodes;
using Zell3D.Bounding;
using Zell3D.Build;

namespace Zell3D.Utils;

/// <summary>The bound of a tile template in its own space, before scale and position.</summary>
public class JSONTileBoundDefinition : TemplateLocationJSONDefinition
{
    public ZellBounds? bounds { get; set; }

    /// <summary>The tile bounds table in file order; a missing file gives an empty list.</summary>
    public static List<JSONTileBoundDefinition> LoadTileBoundsDefinitions()
    {
        var text = ZellFileUtilities.LoadJSONFile(DirUtils.TilesBounds, false, false);
        var list = new List<JSONTileBoundDefinition>();
        if (text is null)
            return list;
        foreach (var item in MapJson.Array(MapJson.Parse(text), "the tile bounds file"))
        {
            var bound = item?["bounds"];
            list.Add(new JSONTileBoundDefinition
            {
                path = MapJson.Text(item?["path"]),
                name = MapJson.Text(item?["name"]),
                bounds = bound is null ? null : new ZellBounds(MapJson.Vector(bound["downLeft"]), MapJson.Vector(bound["upRight"])),
            });
        }
        return list;
    }
}
