using Zell3D.Utils;

namespace Zell3D.Build;

/// <summary>The texture and material folders of the map tiles, in the asset archives and in the import folder.</summary>
public static class ZellMaterialManager
{
    public const string TexturesDirectoryName = "Textures";
    public const string MaterialsDirectoryName = "Materials";
    public const string MaterialsInstancesName = "Materials/Instances";
    public static readonly string TexturesDirectory = ZellFileUtilities.ExportAssetArchiveDirectory + TexturesDirectoryName + "/";
    public static readonly string MaterialsDirectory = ZellFileUtilities.ExportAssetArchiveDirectory + MaterialsDirectoryName + "/";
    public static readonly string MaterialsInstancesDirectory = ZellFileUtilities.ExportAssetArchiveDirectory + MaterialsInstancesName + "/";
    public static readonly string TexturesImportDirectory = ZellFileUtilities.ImportDirectory + TexturesDirectoryName + "/";
}
