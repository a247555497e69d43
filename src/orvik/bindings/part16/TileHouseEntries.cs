using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;

namespace NativeScript;

/// <summary>The house tile: its see-through mode, type set-up and records.</summary>
[Entries(Part = 16)]
static class TileHouseEntries
{
    [Entry(0, "G14285", NewHandle = true)] public static TileHouse New() => new();
    [Entry(1, "G14286")] public static MeshCollider? GetTransparencyCollider(TileHouse self) => self.transparencyCollider;
    [Entry(2, "G14287")] public static void SetTransparencyCollider(TileHouse self, MeshCollider? value) => self.transparencyCollider = value;
    [Entry(3, "G14289")] public static float GetFinalAlpha(TileHouse self) => self.finalAlpha;
    [Entry(4, "G14290")] public static void SetFinalAlpha(TileHouse self, float value) => self.finalAlpha = value;
    [Entry(5, "G14292")] public static List<Material>? GetOriginMaterials(TileHouse self) => self.originMaterials;
    [Entry(6, "G14293")] public static void SetOriginMaterials(TileHouse self, List<Material>? value) => self.originMaterials = value;
    [Entry(7, "G14295")] public static List<Material>? GetTranspMaterials(TileHouse self) => self.transpMaterials;
    [Entry(8, "G14296")] public static void SetTranspMaterials(TileHouse self, List<Material>? value) => self.transpMaterials = value;
    [Entry(9, "G14298")] public static bool GetInTransparency(TileHouse self) => self.inTransparency;
    [Entry(10, "G14299")] public static void SetInTransparency(TileHouse self, bool value) => self.inTransparency = value;
    [Entry(11, "G14301")] public static void TypeInit(TileHouse self, bool inEditor) => self.TypeInit(inEditor);
    [Entry(12, "G14302")] public static void AddTransparencyCollider(TileHouse self) => self.AddTransparencyCollider();
    [Entry(13, "G14303")] public static void ActivateTransparencyCollider(TileHouse self, bool on) => self.ActivateTransparencyCollider(on);
    [Entry(14, "G14304")] public static TileNameParameters GetHouseNameParameters(TileHouse self) => self.GetHouseNameParameters();
    [Entry(15, "G14305")] public static void BindTilesParameters(TileHouse self) => self.BindTilesParameters();
}
