using System;
using Zell3D.Bounding;
using Zell3D.Editor;
using Zell3D.Utils;

namespace Zell3D.Build;

/// <summary>The files of the headless city build, and the chunk grid of a map built from its partition file.</summary>
public static class CityBuildUtils
{
    /// <summary>The houses model of a city, without its extension.</summary>
    public const string fbxForHouses = "CityHouses";

    public static readonly string CityImportDirectory = ZellFileUtilities.ImportDirectory + "City/";
    public static readonly string HeadLessCityToImportFile = CityImportDirectory + fbxForHouses;
    public static readonly string HeadLessCityToImportFileFBX = HeadLessCityToImportFile + ".FBX";
    public static readonly string HeadLessHousesOverrideImportDirectory = ZellFileUtilities.ImportDirectory + "HousesOverrideFBX/";
    public static readonly string HeadLessSceneLocation = ZellFileUtilities.TemplatesDirectory + "HeadLessCityBuild" + ZellFileUtilities.SceneExtension;
    public static readonly string HeadLessCityBuildLOGFile = ZellFileUtilities.ExportDirectory + "HEADLESSCITYBUILDLOG.txt";
    public static readonly string HeadLessAndroidBuildLOGFile = ZellFileUtilities.ExportDirectory + "HEADLESSANDROIDBUILDLOG.txt";
    public static readonly string CitysDirectory = ZellFileUtilities.ExportDirectory + "Citys/";
    public static readonly string CityFile = ZellFileUtilities.ExportDirectory + "Citys/City";
    public static readonly string CityHousesFile = ZellFileUtilities.ExportDirectory + "cityHouses.json";
    public static readonly string CityOtherTemplatesFile = ZellFileUtilities.ExportDirectory + "cityOther.json";
    public static readonly string OtherTemplatesFile = ZellFileUtilities.ExportDirectory + "Other.json";
    public static readonly string PartitionFile = ZellFileUtilities.ExportDirectory + "partition.json";
    public static readonly string DoorsFile = ZellFileUtilities.ExportDirectory + "doors.json";
    // The build writes the doors file it reads.
    public static readonly string DoorsFileExport = DoorsFile;
    public static readonly string PlayerTemplateLocation = ZellFileUtilities.TemplatesDirectory + "Player/Player";
    public static readonly string PlayerCameraTemplateLocation = ZellFileUtilities.TemplatesDirectory + "Player/PlayerCamera";
    public static readonly string CityBuildTemplateLocation = ZellFileUtilities.TemplatesDirectory + "CityBuild";
    public static readonly string CityTemplatesDirectory = ZellFileUtilities.ImportDirectory + "CityTemplates/";
    public static readonly string CityTemplatesFBXDirectory = ZellFileUtilities.ImportDirectory + "CityTemplatesFBX/";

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
