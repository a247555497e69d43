using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using TestNameSpace;

namespace NativeScript;

/// <summary>The decal tile and its shared sprites.</summary>
[Entries(Part = 15, Tests = KindTests.LookupsFirst)]
static class TileDecalEntries
{
    [Entry(419, "G13971", NewHandle = true)] public static TileDecal New() => new();
    [Entry(420, "G13972")] public static Decal? GetDecal(TileDecal self) => self.decal;
    [Entry(421, "G13973", Tests = KindTests.LookupsFirstInstanceLast)] public static void SetDecal(TileDecal self, Decal? value) => self.decal = value;
    [Entry(422, "G13975")] public static MeshRenderer? GetDummyMeshRenderer(TileDecal self) => self.dummyMeshRenderer;
    [Entry(423, "G13976", Tests = KindTests.LookupsFirstInstanceLast)] public static void SetDummyMeshRenderer(TileDecal self, MeshRenderer? value) => self.dummyMeshRenderer = value;
    [Entry(424, "G13978")] public static bool GetSpritesLoaded() => TileDecal.spritesLoaded;
    [Entry(425, "G13979")] public static void SetSpritesLoaded(bool value) => TileDecal.spritesLoaded = value;
    [Entry(426, "G13981")] public static List<Sprite>? GetSprites() => TileDecal.sprites;
    [Entry(427, "G13982")] public static void SetSprites(List<Sprite>? value) => TileDecal.sprites = value;
    [Entry(428, "G13984")] public static void TypeInit(TileDecal self, bool inEditor) => self.TypeInit(inEditor);
    [Entry(429, "G13985")] public static void BindTileDecalParameters(TileDecal self) => self.BindTileDecalParameters();
}
