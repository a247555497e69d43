using Orvik3D;

namespace NativeScript;

/// <summary>The 3D world facade: base assets, view switch, levels, remote players and NPCs.</summary>
[Entries(Part = 16)]
static class UOrvik3DBridgeEntries
{
    [Entry(512, "G14867")] public static void Load3DAssets() => UOrvik3DBridge.Load3DAssets();
    [Entry(513, "G14868")] public static void LoadScene(string? archiveSceneName, string? archiveName, bool sync) => UOrvik3DBridge.LoadScene(archiveSceneName, archiveName, sync);
    [Entry(514, "G14869")] public static void SetLevelActive(string scenename, bool active, string? path) => UOrvik3DBridge.SetLevelActive(scenename, active, path);
    [Entry(515, "G14870")] public static void Unload3DLevelFromMemory(string scenename) => UOrvik3DBridge.Unload3DLevelFromMemory(scenename);
    [Entry(516, "G14871")] public static UServerPlayer3D CreateAUServerPlayer3D(string name) => UOrvik3DBridge.CreateAUServerPlayer3D(name);
    [Entry(517, "G14872")] public static void DestroyAUServerPlayer3D(UServerPlayer3D player) => UOrvik3DBridge.DestroyAUServerPlayer3D(player);
    [Entry(518, "G14873")] public static UServerNPC3D CreateAUServerNPC3D(string name) => UOrvik3DBridge.CreateAUServerNPC3D(name);
    [Entry(519, "G14874")] public static void DestroyAUServerNPC3D(UServerNPC3D npc) => UOrvik3DBridge.DestroyAUServerNPC3D(npc);
    [Entry(520, "G14875")] public static void SetMode3D(bool threed) => UOrvik3DBridge.SetMode3D(threed);
}
