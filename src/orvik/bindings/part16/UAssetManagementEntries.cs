using Orvik;

namespace NativeScript;

/// <summary>Asset-archive management: the scene tree as text, loading an archive from a game file, and what is loaded.</summary>
[Entries(Part = 16)]
static class UAssetManagementEntries
{
    [Entry(595, "G14973")] public static string ListSceneTransform() => UAssetManagement.ListSceneTransform();
    [Entry(596, "G14974")] public static void LoadBundle(string archivePath) => UAssetManagement.LoadBundle(archivePath);
    [Entry(597, "G14975")] public static string[] LoadedAssetArchivesList() => UAssetManagement.LoadedAssetArchivesList();
    [Entry(598, "G14976")] public static string ListAssetArchiveContent(string bundlename, string? pattern) => UAssetManagement.ListAssetArchiveContent(bundlename, pattern);
    [Entry(599, "G14977")] public static bool AssetArchiveLoaded(string bundlename) => UAssetManagement.AssetArchiveLoaded(bundlename);
    [Entry(600, "G14978")] public static bool AssetArchiveContains(string bundlename, string? assetName) => UAssetManagement.AssetArchiveContains(bundlename, assetName);
}
