using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using TestNameSpace;

namespace NativeScript;

/// <summary>The test-spawn tile.</summary>
[Entries(Part = 15, Tests = KindTests.LookupsFirst)]
static class TileTestSpawnEntries
{
    [Entry(469, "G14027", NewHandle = true)] public static TileTestSpawn New() => new();
    [Entry(470, "G14028")] public static void TypeInit(TileTestSpawn self, bool inEditor) => self.TypeInit(inEditor);
}
