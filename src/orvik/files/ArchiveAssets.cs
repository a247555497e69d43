using System.IO;
using KilnEngine;

namespace Zell3D.Client;

/// <summary>
/// Lookups of assets in loaded archives on the native side's behalf. An asset that is listed but cannot be made
/// (a damaged model, a texture a material names but the archive lacks) is logged with its reason and counts as
/// missing, so that one bad file of a downloaded archive fails no call of the library.
/// </summary>
public static class ArchiveAssets
{
    public static T? Load<T>(AssetArchive archive, string name) where T : EngineObject
    {
        try
        {
            return archive.LoadAsset<T>(name);
        }
        catch (InvalidDataException failure)
        {
            Log.Error(failure.Message);
            return null;
        }
    }

    public static T[] LoadWithSubAssets<T>(AssetArchive archive, string name) where T : EngineObject
    {
        try
        {
            return archive.LoadAssetWithSubAssets<T>(name);
        }
        catch (InvalidDataException failure)
        {
            Log.Error(failure.Message);
            return [];
        }
    }
}
