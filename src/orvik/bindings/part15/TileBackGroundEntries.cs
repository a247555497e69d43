using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using TestNameSpace;

namespace NativeScript;

/// <summary>The sky tile and its shared sky materials.</summary>
[Entries(Part = 15, Tests = KindTests.LookupsFirst)]
static class TileBackGroundEntries
{
    [Entry(393, "G13939", NewHandle = true)] public static TileBackGround New() => new();
    [Entry(394, "G13940")] public static List<Material>? GetBackGroundTemplates() => TileBackGround.BackGroundTemplates;
    [Entry(395, "G13941")] public static void SetBackGroundTemplates(List<Material>? value) => TileBackGround.BackGroundTemplates = value;
    [Entry(396, "G13942")] public static bool GetSkyboxesTemplatesLoaded() => TileBackGround.skyboxesTemplatesLoaded;
    [Entry(397, "G13943")] public static void SetSkyboxesTemplatesLoaded(bool value) => TileBackGround.skyboxesTemplatesLoaded = value;
    [Entry(398, "G13945")] public static void TypeInit(TileBackGround self, bool inEditor) => self.TypeInit(inEditor);
    [Entry(399, "G13946")] public static TileBackGround.TileBackGroundParameters? GetBackGroundParameters(TileBackGround self) => self.GetBackGroundParameters();
}
