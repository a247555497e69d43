using System.Collections.Immutable;
using System.IO;
using KilnEngine;

namespace Zell3D.Editor;

/// <summary>The file names of a map: its folder prefix, its base name and a suffix.</summary>
public static class Zell3DMapFileUtils
{
    public static readonly ImmutableArray<string> mapFileExtensionsWithBuilt = ["_info", "_layers", "_ZellInfos", "_Partition", "_Doors"];
    public static readonly ImmutableArray<string> mapFileExtensions = ["_info", "_layers", "_ZellInfos"];
    public static readonly ImmutableArray<string> mapFileForbiddenWords = ["temp"];
    public static readonly ImmutableArray<string> mapFileForbiddenSymbols = [" ", "/", "\"", ":", "$", ">", "<"];
    public static readonly ImmutableArray<string> jsonForbiddenSymbols = [];
    public static readonly string mapSamplesDirectory = "Assets/Resources/SampleMaps/";
    public static readonly string mapSamplesDirectoryExteriors = mapSamplesDirectory + "Exteriors/";
    public static readonly string mapSamplesDirectoryInteriors = mapSamplesDirectory + "Interiors/";
    public static readonly string mapSamplesInteriorsMapsFile = mapSamplesDirectory + "mteMyMapsInterior.json";
    public static readonly string mapSamplesExteriorsMapsFile = mapSamplesDirectory + "mteMyMapsExterior.json";

    public static string GetMapInfosJSON(ZellEditorMapName map) => Base(map) + "_info.json";
    public static string GetMapMainJSON(ZellEditorMapName map) => Base(map) + "_main.json";
    public static string GetMapZellInfosJSON(ZellEditorMapName map) => Base(map) + "_ZellInfos.json";
    public static string GetMapPartitionJSON(ZellEditorMapName map) => Base(map) + "_Partition.json";
    public static string GetMapDoorsJSON(ZellEditorMapName map) => Base(map) + "-Doors.json";

    /// <summary>The packaged copy of a level bundle; the backslashes are part of the name on every platform.</summary>
    public static string GetFullPathZipFromStreamingAsset(string mapName) => ApplicationPaths.AssetsPath + "\\Assets\\" + mapName + ".levelbundle";

    /// <summary>A name may not climb out of a folder: no "..", no leading separator, no drive.</summary>
    static string Base(ZellEditorMapName map)
    {
        var text = map.path + map.name;
        if (text.Contains("..") || text.StartsWith('/') || text.StartsWith('\\') || text.Contains(':'))
            throw new InvalidDataException("the map name \"" + text + "\" leads outside the map folders");
        return text;
    }
}
