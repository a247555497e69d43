using Orvik3D;
using System.Collections.Immutable;
using System;
using System.IO;
using System.Text;
using KilnEngine;
using Zell3D.Client;

namespace Zell3D.Utils;

/// <summary>
/// The storage layer of every 3D map file: a file's text comes from the level-bundle table, a local folder,
/// or the resource lookup; map files carry a further ".txt". A path never leads outside its folder.
/// </summary>
public static partial class ZellFileUtilities
{
    /// <summary>What ZellFileUtilities keeps in one engine run, part of <see cref="HostWorld3DState"/>.</summary>
    internal sealed partial class Kept
    {
        public bool readableJSON;
        public bool logJSON;
    }

    static Kept State => AreaState<HostWorld3DState>.Current.ZellFileUtilities;

    /// <summary>JSON is written indented when on; off from the start.</summary>
    public static bool readableJSON { get => State.readableJSON; set => State.readableJSON = value; }

    /// <summary>Every read and write of a JSON file is logged with its text when on; off from the start.</summary>
    public static bool logJSON { get => State.logJSON; set => State.logJSON = value; }

    public static readonly string ExportDirectory = "Assets/Levels/Export/";
    public static readonly string ExportAssetArchiveDirectory = "Assets/Levels/ResourcesAssetBundle/Export/";
    public static readonly string ImportDirectory = "Assets/Levels/ResourcesImport/Import/";
    public static readonly string LevelsPluginBaseDir = "Assets/Levels/3DPlugin/Assets/Levels/";
    /// <summary>The object templates of the map tools' level-build package; only the tools outside the runtime read it.</summary>
    public static readonly string TemplatesDirectory = "Packages/Zell3DLevelBuild/Templates/";
    /// <summary>The extension of a scene file, with its dot.</summary>
    public const string SceneExtension = ".scene";

    /// <summary>The text of a file, or none when no source has it (logged, never an error).</summary>
    public static string? LoadJSONFile(string path, bool fromExternal, bool noPathModification)
    {
        var stored = path + ".txt";
        if (CompressLevels.LOADMAPTOZIPHACKFORALLMAPFILES && IsFileFromAMap(stored))
        {
            var last = GetAssetNameFromPath(stored);
            foreach (var (key, bytes) in CompressLevels.loadedFromZip)
            {
                if (string.Equals(key, last, StringComparison.OrdinalIgnoreCase))
                    return TextAsset.Decode(bytes);
            }
        }
        else if (!CompressLevels.LOADMAPTOZIPHACKFORALLMAPFILES)
        {
            if (!noPathModification && fromExternal)
                return ReadOr(() => ConvertToExternalPath(stored)) ?? LoadFromRessourcesAssetArchive(stored);
            if (!noPathModification)
                return ReadOr(() => Inside(ApplicationPaths.AssetsPath, stored.Replace("Assets/", "")))
                    ?? LoadFromRessourcesAssetArchive(stored);
            if (ReadOr(() => stored) is { } direct)
                return direct;
        }
        var found = LoadFromRessourcesAssetArchive(stored);
        if (found is null)
            Log.Write("LoadJSONFile from filesystem doesnt exists at :" + stored);
        return found;
    }

    static string? ReadOr(Func<string> path)
    {
        try
        {
            return File.ReadAllText(path());
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            // A file that cannot be read is no error here: the search goes on, and the log says why it failed.
            Log.Write(failure.Message);
            return null;
        }
    }

    public static void WriteJSON(string path, string json, bool toExternal)
    {
        var stored = path + ".txt";
        if (CompressLevels.SAVEMAPTOZIPHACK)
        {
            CompressLevels.AddToZip(stored, Encoding.UTF8.GetBytes(json));
            return;
        }
        if (toExternal)
        {
            stored = ConvertToExternalPath(stored);
            Directory.CreateDirectory(Path.GetDirectoryName(stored)!);
        }
        if (State.logJSON)
            Log.Write("wrote JSON at " + stored + "--->" + json);
        // Whole or not at all: a copy cut short by a crash or a full disk would be read back at every start.
        WholeFile.Write(stored, Encoding.UTF8.GetBytes(json));
    }

    /// <summary>Map files: the five suffixes and the doors file, and the bounds and category files while level content is off.</summary>
    public static bool IsFileFromAMap(string stored)
    {
        foreach (var suffix in MapSuffixes)
        {
            if (stored.EndsWith(suffix, StringComparison.Ordinal))
                return true;
        }
        if (ResourcesSystem.USELEVELCONTENT)
            return false;
        return stored.EndsWith("tileBounds.json.txt", StringComparison.Ordinal)
            || stored.EndsWith("mteCategories.json.txt", StringComparison.Ordinal)
            || stored.EndsWith("mteCategoriesInfos.json.txt", StringComparison.Ordinal);
    }

    // The doors file travels in a city's bundle like the others, so it is looked up there too.
    static readonly ImmutableArray<string> MapSuffixes = ["_main.json.txt", "_info.json.txt", "_layers.json.txt", "_ZellInfos.json.txt", "_Partition.json.txt", "-Doors.json.txt"];

    public static string? LoadFromRessourcesAssetArchive(string path)
    {
        if (!ResourcesSystem.baseBundleLoaded)
            return null;
        var name = path.Replace("Assets/Levels/ResourcesAssetBundle/", "");
        var found = ResourcesSystem.Load<TextAsset>(name);
        if (found is null)
        {
            Log.Error("ERROR LoadFromRessourcesAssetBundle path=" + path + " == null");
            return null;
        }
        return found.Text;
    }

    /// <summary>The data folder's copy of a file that this program wrote itself (see <see cref="WriteJSON"/> with external), or none.</summary>
    public static string? LoadSavedCopy(string path) => ReadOr(() => ConvertToExternalPath(path + ".txt"));

    /// <summary>The persistent data folder + "/" + the path; a path that would leave that folder is refused.</summary>
    public static string ConvertToExternalPath(string path) => Inside(ApplicationPaths.DataPath, path);

    static string Inside(string folder, string path)
    {
        var root = Path.GetFullPath(folder);
        var full = Path.GetFullPath(Path.Combine(root, path.TrimStart('/', '\\')));
        var prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(prefix, StringComparison.Ordinal))
            throw new InvalidDataException("the map file path \"" + path + "\" leads outside " + folder);
        return full;
    }
}
