using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using TestNameSpace;

namespace NativeScript;

/// <summary>The composite tile and its record lists.</summary>
[Entries(Part = 15, Tests = KindTests.LookupsFirst)]
static class TileCompositeEntries
{
    [Entry(404, "G13951", NewHandle = true)] public static TileComposite New() => new();
    [Entry(405, "G13952")] public static List<TileNameParameters>? GetTilesNameParameters(TileComposite self) => self.tilesNameParameters;
    [Entry(406, "G13953", Tests = KindTests.LookupsFirstInstanceLast)] public static void SetTilesNameParameters(TileComposite self, List<TileNameParameters>? value) => self.tilesNameParameters = value;
    [Entry(407, "G13955")] public static List<TileLight.TileLightParameters>? GetTileLightsParameters(TileComposite self) => self.tileLightsParameters;
    [Entry(408, "G13956", Tests = KindTests.LookupsFirstInstanceLast)] public static void SetTileLightsParameters(TileComposite self, List<TileLight.TileLightParameters>? value) => self.tileLightsParameters = value;
    [Entry(409, "G13958")] public static List<TileParticles.TileParticlesParameters>? GetTileParticlesParameters(TileComposite self) => self.tileParticlesParameters;
    [Entry(410, "G13959", Tests = KindTests.LookupsFirstInstanceLast)] public static void SetTileParticlesParameters(TileComposite self, List<TileParticles.TileParticlesParameters>? value) => self.tileParticlesParameters = value;
    [Entry(411, "G13961")] public static List<TileHouse.TileDoorParameters>? GetTileDoorsParameters(TileComposite self) => self.tileDoorsParameters;
    [Entry(412, "G13962", Tests = KindTests.LookupsFirstInstanceLast)] public static void SetTileDoorsParameters(TileComposite self, List<TileHouse.TileDoorParameters>? value) => self.tileDoorsParameters = value;
    [Entry(413, "G13964")] public static List<Light>? GetLights(TileComposite self) => self.lights;
    [Entry(414, "G13965", Tests = KindTests.LookupsFirstInstanceLast)] public static void SetLights(TileComposite self, List<Light>? value) => self.lights = value;
    [Entry(415, "G13967")] public static List<Transform>? GetParticleTransform(TileComposite self) => self.particleTransform;
    [Entry(416, "G13968", Tests = KindTests.LookupsFirstInstanceLast)] public static void SetParticleTransform(TileComposite self, List<Transform>? value) => self.particleTransform = value;
    [Entry(417, "G13969")] public static void TypeInit(TileComposite self, bool inEditor) => self.TypeInit(inEditor);
    [Entry(418, "G13970")] public static void BindTilesParameters(TileComposite self) => self.BindTilesParameters();
}
