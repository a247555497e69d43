namespace Orvik3D;

/// <summary>Names the package file of a logical asset name, its package kind and a platform.</summary>
public static class BrevelPackageNamer
{
    public enum BrevelResourceType
    {
        AssetArchive = 0,
        LevelBundle = 1,
        StaticBundle = 2,
    }

    /// <summary>
    /// «levels/Town» as a level bundle gives «levelstown.levelbundle»; other kinds get "-", the platform
    /// ("android" by default), "-" and their suffix, so «Town» gives «town-android-.assetbundle».
    /// </summary>
    public static string GetFileNameForDownload(string filename, BrevelResourceType resourceType, string? plateform)
    {
        var name = (filename ?? "").Replace("/", "");
        if (resourceType == BrevelResourceType.LevelBundle)
            return (name + ".levelbundle").ToLowerInvariant();
        var suffix = resourceType switch
        {
            BrevelResourceType.StaticBundle => ".staticbundle",
            BrevelResourceType.AssetArchive => ".assetbundle",
            _ => "",
        };
        return (name + "-" + (plateform ?? "android") + "-" + suffix).ToLowerInvariant();
    }
}
