using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;

namespace NativeScript;

/// <summary>The sky record of a background tile.</summary>
[Entries(Part = 13)]
static class TileBackGroundParametersEntries
{
    [Entry(77, "G10633", NewHandle = true)] public static TileBackGround.TileBackGroundParameters New() => new();
    [Entry(78, "G10634")] public static string? GetBackGroundTemplatesName(TileBackGround.TileBackGroundParameters self) => self.BackGroundTemplatesName;
    [Entry(79, "G10635")] public static void SetBackGroundTemplatesName(TileBackGround.TileBackGroundParameters self, string? value) => self.BackGroundTemplatesName = value;
    [Entry(80, "G10637")] public static List<Material>? GetBackGroundTemplateList(TileBackGround.TileBackGroundParameters self) => self.BackGroundTemplates;
    [Entry(81, "G10638")] public static void SetBackGroundTemplateList(TileBackGround.TileBackGroundParameters self, List<Material>? value) => self.BackGroundTemplates = value;
    [Entry(82, "G10640")] public static void ApplyBackGroundTemplate(TileBackGround.TileBackGroundParameters self, Material? value) => self.SetBackGroundTemplates(value);
    [Entry(83, "G10641")] public static void Init(TileBackGround.TileBackGroundParameters self, bool inEditor) => self.Init(inEditor);
    [Entry(84, "G10642")] public static void CopyParametersTo(TileBackGround.TileBackGroundParameters self, TileParameters? other) => self.CopyParametersTo(other);
}
