using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using TestNameSpace;

namespace NativeScript;

/// <summary>The spawn tile.</summary>
[Entries(Part = 15, Tests = KindTests.LookupsFirst)]
static class TileSpawnEntries
{
    [Entry(458, "G14016", NewHandle = true)] public static TileSpawn New() => new();
    [Entry(459, "G14017")] public static void TypeInit(TileSpawn self, bool inEditor) => self.TypeInit(inEditor);
    [Entry(460, "G14018")] public static TileNameParameters? GetSpawnParameters(TileSpawn self) => self.GetSpawnParameters();
    [Entry(461, "G14019")] public static void BindTilesParameters(TileSpawn self) => self.BindTilesParameters();
}
