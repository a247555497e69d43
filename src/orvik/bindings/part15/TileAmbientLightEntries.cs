using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using TestNameSpace;

namespace NativeScript;

/// <summary>The ambient-light tile.</summary>
[Entries(Part = 15, Tests = KindTests.LookupsFirst)]
static class TileAmbientLightEntries
{
    [Entry(382, "G13925", NewHandle = true)] public static TileAmbientLight New() => new();
    [Entry(383, "G13926")] public static void TypeInit(TileAmbientLight self, bool inEditor) => self.TypeInit(inEditor);
    [Entry(384, "G13927")] public static void BindTileLightParameters(TileAmbientLight self) => self.BindTileLightParameters();
}
