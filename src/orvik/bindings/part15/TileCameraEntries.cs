using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using TestNameSpace;

namespace NativeScript;

/// <summary>The camera tile.</summary>
[Entries(Part = 15, Tests = KindTests.LookupsFirst)]
static class TileCameraEntries
{
    [Entry(400, "G13947", NewHandle = true)] public static TileCamera New() => new();
    [Entry(401, "G13948")] public static void TypeInit(TileCamera self, bool inEditor) => self.TypeInit(inEditor);
    [Entry(402, "G13949")] public static TileCamera.TileCameraParameters? GetTileCameraParameters(TileCamera self) => self.GetTileCameraParameters();
    [Entry(403, "G13950")] public static void BindTileLightParameters(TileCamera self) => self.BindTileLightParameters();
}
