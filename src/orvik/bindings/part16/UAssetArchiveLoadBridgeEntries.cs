using Orvik;

namespace NativeScript;

/// <summary>One object of a loaded asset archive, as its handle or -1.</summary>
[Entries(Part = 16)]
static class UAssetArchiveLoadBridgeEntries
{
    [Entry(522, "G14877")] public static int Load(string archiveName, string? objectName) => UAssetArchiveLoadBridge.Load(archiveName, objectName);
}
