using KilnEngine;

namespace NativeScript;

/// <summary>Data assets: made directly, by kind name, or of the two kinds the native side asks for.</summary>
[Entries(Part = 12)]
static class DataAssetEntries
{
    [Entry(767, "G9844", NewHandle = true)] public static DataAsset New() => new();
    [Entry(768, "G9845")] public static DataAsset? CreateInstance(string className) => DataAsset.CreateInstance(className);
    [Entry(769, "G9846")] public static DataAsset CreateInstanceOfDataAsset() => DataAsset.CreateInstance<DataAsset>();
    [Entry(770, "G9847")] public static DataAsset CreateInstanceOfBlendSettings() => DataAsset.CreateInstance<CameraRigBlendSettings>();
}
