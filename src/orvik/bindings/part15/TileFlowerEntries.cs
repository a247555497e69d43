using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using TestNameSpace;

namespace NativeScript;

/// <summary>The flower tile.</summary>
[Entries(Part = 15, Tests = KindTests.LookupsFirst)]
static class TileFlowerEntries
{
    [Entry(439, "G13995", NewHandle = true)] public static TileFlower New() => new();
    [Entry(440, "G13996")] public static SceneObject? GetFlower(TileFlower self) => self.flower;
    [Entry(441, "G13997", Tests = KindTests.LookupsFirstInstanceLast)] public static void SetFlower(TileFlower self, SceneObject? value) => self.flower = value;
    [Entry(442, "G13999")] public static void TypeInit(TileFlower self, bool inEditor) => self.TypeInit(inEditor);
}
