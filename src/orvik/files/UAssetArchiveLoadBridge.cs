using KilnEngine;
using NativeScript;
using Orvik3D;

namespace Orvik;

/// <summary>Hands the native side one object of a loaded asset archive as an object handle.</summary>
public static class UAssetArchiveLoadBridge
{
    /// <summary>The object's handle (the same one for the same object), or -1 when the archive or the object is missing.</summary>
    public static int Load(string archiveName, string? objectName)
    {
        var found = LoadAssetFromAssetArchiveName(archiveName, objectName ?? "");
        if (found is not null)
            return Bindings.ObjectStore.GetHandle(found);
        Log.Write("Load assebundleName=" + archiveName + " objectName=" + objectName + " NOT FOUND");
        return -1;
    }

    public static EngineObject? LoadAssetFromAssetArchiveName(string archiveName, string objectName) =>
        AssetsTool.LoadTemplate<EngineObject>(archiveName, objectName);
}
