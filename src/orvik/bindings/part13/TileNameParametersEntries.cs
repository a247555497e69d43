using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;

namespace NativeScript;

/// <summary>The name record of a spawn or house tile.</summary>
[Entries(Part = 13)]
static class TileNameParametersEntries
{
    [Entry(109, "G10674", NewHandle = true)] public static TileNameParameters New() => new();
    [Entry(110, "G10675")] public static Transform? GetShowAtTransform(TileNameParameters self) => self.showAtTransform;
    [Entry(111, "G10676")] public static void SetShowAtTransform(TileNameParameters self, Transform? value) => self.showAtTransform = value;
    [Entry(112, "G10678")] public static string? GetName(TileNameParameters self) => self.Name;
    [Entry(113, "G10679")] public static void SetName(TileNameParameters self, string? value) => self.Name = value;
    [Entry(114, "G10680")] public static string? GetNameLabel(TileNameParameters self) => self.NameLabel;
    [Entry(115, "G10681")] public static void SetNameLabel(TileNameParameters self, string? value) => self.NameLabel = value;
    [Entry(116, "G10683")] public static void DoSetName(TileNameParameters self, string? value) => self.DoSetName(value);
    [Entry(117, "G10684")] public static void Init(TileNameParameters self, bool inEditor) => self.InitOwn(inEditor);
}
