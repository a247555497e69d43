using System.Collections.Generic;
using System.Text.Json.Nodes;
using Zell3D.Utils;

namespace Zell3D.Editor;

/// <summary>The map tools' lists of interior and exterior maps: JSON arrays of {"name", "path"}.</summary>
static class MapLists
{
    public static List<T> Load<T>(string file) where T : ZellEditorMapName, new()
    {
        var list = new List<T>();
        var text = ZellFileUtilities.LoadJSONFile(file, true, false);
        if (text is null)
            return list;
        foreach (var item in MapJson.Array(MapJson.Parse(text), "a map list"))
            list.Add(new T { name = MapJson.Text(item?["name"]), path = MapJson.Text(item?["path"]) ?? "" });
        return list;
    }
}
