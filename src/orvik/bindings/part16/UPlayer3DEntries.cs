using Orvik3D;

namespace NativeScript;

/// <summary>The local 3D player and its transform text.</summary>
[Entries(Part = 16)]
static class UPlayer3DEntries
{
    [Entry(508, "G14863")] public static UPlayer3D? GetInstance() => UPlayer3D.Instance;
    [Entry(509, "G14864")] public static void SetInstance(UPlayer3D? value) => UPlayer3D.Instance = value;
    [Entry(510, "G14865")] public static string GetPlayerProperty(UPlayer3D self, int property) => self.GetPlayerProperty(property);
}
