using System.Text.Json.Nodes;
using KilnEngine;
using Zell3D.Utils;

namespace Zell3D.Editor;

/// <summary>A map's settings file: where a player is placed when no position is known.</summary>
public class ZellEditorMapSettings
{
    public Vector3 mapCenter { get; set; }

    public static ZellEditorMapSettings LoadZellEditorMapSettings(string jsonPath)
    {
        var text = ZellFileUtilities.LoadJSONFile(jsonPath, true, false);
        var settings = new ZellEditorMapSettings();
        if (text is not null)
            settings.mapCenter = MapJson.Vector(MapJson.Parse(text)?["mapCenter"]);
        return settings;
    }
}
