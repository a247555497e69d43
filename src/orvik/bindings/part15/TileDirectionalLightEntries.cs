using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using TestNameSpace;

namespace NativeScript;

/// <summary>The sun tile.</summary>
[Entries(Part = 15, Tests = KindTests.LookupsFirst)]
static class TileDirectionalLightEntries
{
    [Entry(430, "G13986", NewHandle = true)] public static TileDirectionalLight New() => new();
    [Entry(431, "G13987")] public static Light? GetLight(TileDirectionalLight self) => self.light;
    [Entry(432, "G13988", Tests = KindTests.LookupsFirstInstanceLast)] public static void SetLight(TileDirectionalLight self, Light? value) => self.light = value;
    [Entry(433, "G13989")] public static void TypeInit(TileDirectionalLight self, bool inEditor) => self.TypeInit(inEditor);
    [Entry(434, "G13990")] public static void BindTileLightParameters(TileDirectionalLight self) => self.BindTileLightParameters();
}
