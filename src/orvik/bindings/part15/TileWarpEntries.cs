using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using TestNameSpace;

namespace NativeScript;

/// <summary>The warp tile.</summary>
[Entries(Part = 15, Tests = KindTests.LookupsFirst)]
static class TileWarpEntries
{
    [Entry(477, "G14037", NewHandle = true)] public static TileWarp New() => new();
    [Entry(478, "G14038")] public static SceneObject? GetCube(TileWarp self) => self.cube;
    [Entry(479, "G14039", Tests = KindTests.LookupsFirstInstanceLast)] public static void SetCube(TileWarp self, SceneObject? value) => self.cube = value;
    [Entry(480, "G14041")] public static void TypeInit(TileWarp self, bool inEditor) => self.TypeInit(inEditor);
}
