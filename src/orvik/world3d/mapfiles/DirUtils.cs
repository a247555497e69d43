/*
 * Gathers the folder paths, one file path and the name markers that the 3D map code shares, as
 * strings built once when the class is initialised. The paths are plain concatenations onto the
 * base folders of ZellFileUtilities, so a base has to bring its own closing separator, and a base
 * changed later does not move them. Folder values end with "/" so that a file name can be appended
 * directly.
 */
using Zell3D.Utils;

/// <summary>The folders of the 3D map code, built on the storage folders.</summary>
public static class DirUtils
{
    public static readonly string DecalsDirectory = ZellFileUtilities.ExportAssetArchiveDirectory + "Decals/";
    public static readonly string ParticlesDirectory = ZellFileUtilities.LevelsPluginBaseDir + "Particles/";
    public static readonly string ambientSoundsDirectory = ZellFileUtilities.LevelsPluginBaseDir + "Sounds/";
    public static readonly string skyboxesDirectory = ZellFileUtilities.LevelsPluginBaseDir + "Skyboxes/";
    /// <summary>
    /// Names a file, not a folder, so nothing is to be appended to it.
    /// </summary>
    public static readonly string TilesBounds = ZellFileUtilities.ExportAssetArchiveDirectory + "TilesSystem/tileBounds.json";
    public static readonly string tilesDirectory = ZellFileUtilities.ExportAssetArchiveDirectory + "TilesSystem/Tiles/";
    public static readonly string tilesPreviewDirectory = ZellFileUtilities.ExportAssetArchiveDirectory + "TilesSystem/Preview/";
    public static readonly string tilesPhysicsDirectory = ZellFileUtilities.ExportAssetArchiveDirectory + "TilesSystem/Physics/";
    public static readonly string tilesGraphicsDirectory = ZellFileUtilities.ExportAssetArchiveDirectory + "TilesSystem/Graphics/";
    /// <summary>
    /// Interiors, exteriors and patterns share the "TilesSystem/" part with the tile folders but
    /// start from ExportDirectory, not from ExportAssetArchiveDirectory.
    /// </summary>
    public static readonly string interiorsDirectory = ZellFileUtilities.ExportDirectory + "TilesSystem/Interiors/";
    public static readonly string exteriorsDirectory = ZellFileUtilities.ExportDirectory + "TilesSystem/Exteriors/";
    public static readonly string patternsDirectory = ZellFileUtilities.ExportDirectory + "TilesSystem/Patterns/";
    public static readonly string dummyTag = "_Dummy";
    public static readonly string bulletRigidBodyObjectName = "BULLET_RIGIDBODY";
    public static readonly string tree_leaves_tag = "_LEAVES";
    public static readonly string tree_bole_tag = "_BOLE";
    public static readonly string flower_tag = "_FLOWER";
}
