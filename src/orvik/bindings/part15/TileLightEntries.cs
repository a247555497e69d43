using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using TestNameSpace;

namespace NativeScript;

/// <summary>The point-light tile.</summary>
[Entries(Part = 15, Tests = KindTests.LookupsFirst)]
static class TileLightEntries
{
    [Entry(443, "G14000", NewHandle = true)] public static TileLight New() => new();
    [Entry(444, "G14001")] public static Light? GetLight(TileLight self) => self.light;
    [Entry(445, "G14002", Tests = KindTests.LookupsFirstInstanceLast)] public static void SetLight(TileLight self, Light? value) => self.light = value;
    [Entry(446, "G14003")] public static SceneObject? GetGradientSceneObject(TileLight self) => self.gradientSceneObject;
    [Entry(447, "G14004", Tests = KindTests.LookupsFirstInstanceLast)] public static void SetGradientSceneObject(TileLight self, SceneObject? value) => self.gradientSceneObject = value;
    [Entry(448, "G14005")] public static void TypeInit(TileLight self, bool inEditor) => self.TypeInit(inEditor);
    [Entry(449, "G14006")] public static void BindTileLightParameters(TileLight self) => self.BindTileLightParameters();
}
