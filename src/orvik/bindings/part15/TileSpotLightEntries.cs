using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using TestNameSpace;

namespace NativeScript;

/// <summary>The spot-light tile.</summary>
[Entries(Part = 15, Tests = KindTests.LookupsFirst)]
static class TileSpotLightEntries
{
    [Entry(462, "G14020", NewHandle = true)] public static TileSpotLight New() => new();
    [Entry(463, "G14021")] public static Light? GetLight(TileSpotLight self) => self.light;
    [Entry(464, "G14022", Tests = KindTests.LookupsFirstInstanceLast)] public static void SetLight(TileSpotLight self, Light? value) => self.light = value;
    [Entry(465, "G14023")] public static SceneObject? GetGradientSceneObject(TileSpotLight self) => self.gradientSceneObject;
    [Entry(466, "G14024", Tests = KindTests.LookupsFirstInstanceLast)] public static void SetGradientSceneObject(TileSpotLight self, SceneObject? value) => self.gradientSceneObject = value;
    [Entry(467, "G14025")] public static void TypeInit(TileSpotLight self, bool inEditor) => self.TypeInit(inEditor);
    [Entry(468, "G14026")] public static void BindTileLightParameters(TileSpotLight self) => self.BindTileLightParameters();
}
