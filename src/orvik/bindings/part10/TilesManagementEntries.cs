using KilnEngine;
using KilnEngine.Orvik3D;
using KilnEngine.Orvik3D.Tiles;

namespace NativeScript;

/// <summary>The tile a node belongs to.</summary>
[Entries(Part = 10)]
static class TilesManagementEntries
{
    [Entry(935, "G7161", NewHandle = true)] public static TilesManagement New() => new();
    [Entry(936, "G7162")] public static Tile? FindTileInParent(Transform tr) => TilesManagement.FindTileInParent(tr);
}
