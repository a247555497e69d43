using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using TestNameSpace;

namespace NativeScript;

/// <summary>The tree tile.</summary>
[Entries(Part = 15, Tests = KindTests.LookupsFirst)]
static class TileTreeEntries
{
    [Entry(471, "G14029", NewHandle = true)] public static TileTree New() => new();
    [Entry(472, "G14030")] public static SceneObject? GetBole(TileTree self) => self.bole;
    [Entry(473, "G14031", Tests = KindTests.LookupsFirstInstanceLast)] public static void SetBole(TileTree self, SceneObject? value) => self.bole = value;
    [Entry(474, "G14033")] public static SceneObject? GetLeaves(TileTree self) => self.leaves;
    [Entry(475, "G14034", Tests = KindTests.LookupsFirstInstanceLast)] public static void SetLeaves(TileTree self, SceneObject? value) => self.leaves = value;
    [Entry(476, "G14036")] public static void TypeInit(TileTree self, bool inEditor) => self.TypeInit(inEditor);
}
