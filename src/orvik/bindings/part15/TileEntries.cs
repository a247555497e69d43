using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;

namespace NativeScript;

/// <summary>The tile base component: its fields, its set-up and its renderers.</summary>
[Entries(Part = 15, Tests = KindTests.LookupsFirst)]
static class TileEntries
{
    [Entry(52, "G13476", NewHandle = true)] public static Tile New() => new();
    [Entry(53, "G13477")] public static TileParameters? GetTileParameters(Tile self) => self.tileParameters;
    [Entry(54, "G13478", Tests = KindTests.LookupsFirstInstanceLast)] public static void SetTileParameters(Tile self, TileParameters? value) => self.tileParameters = value;
    [Entry(55, "G13480")] public static SceneObject? GetDummyEditorSceneObject(Tile self) => self.dummyEditorSceneObject;
    [Entry(56, "G13481", Tests = KindTests.LookupsFirstInstanceLast)] public static void SetDummyEditorSceneObject(Tile self, SceneObject? value) => self.dummyEditorSceneObject = value;
    [Entry(57, "G13483")] public static List<Material>? GetMaterials(Tile self) => self.materials;
    [Entry(58, "G13484", Tests = KindTests.LookupsFirstInstanceLast)] public static void SetMaterials(Tile self, List<Material>? value) => self.materials = value;
    [Entry(59, "G13485")] public static bool GetEditorInternalTileDoNotShowInList(Tile self) => self.editorInternalTileDoNotShowInList;
    [Entry(60, "G13486")] public static void SetEditorInternalTileDoNotShowInList(Tile self, bool value) => self.editorInternalTileDoNotShowInList = value;
    [Entry(61, "G13488")] public static bool GetIsBatchedForPhysic(Tile self) => self.isBatchedForPhysic;
    [Entry(62, "G13489")] public static void SetIsBatchedForPhysic(Tile self, bool value) => self.isBatchedForPhysic = value;
    [Entry(63, "G13491")] public static bool GetIsBatchedForGraphics(Tile self) => self.isBatchedForGraphics;
    [Entry(64, "G13492")] public static void SetIsBatchedForGraphics(Tile self, bool value) => self.isBatchedForGraphics = value;
    [Entry(65, "G13494")] public static string? GetTileName(Tile self) => self.tileName;
    [Entry(66, "G13495", Tests = KindTests.LookupsFirstInstanceLast)] public static void SetTileName(Tile self, string? value) => self.tileName = value;
    [Entry(67, "G13497")] public static SceneObject? GetPhysicTile(Tile self) => self.physicTile;
    [Entry(68, "G13498", Tests = KindTests.LookupsFirstInstanceLast)] public static void SetPhysicTile(Tile self, SceneObject? value) => self.physicTile = value;
    [Entry(69, "G13500")] public static SceneObject? GetVisualTile(Tile self) => self.visualTile;
    [Entry(70, "G13501", Tests = KindTests.LookupsFirstInstanceLast)] public static void SetVisualTile(Tile self, SceneObject? value) => self.visualTile = value;
    [Entry(71, "G13503")] public static int GetUniqueID(Tile self) => self.uniqueID;
    [Entry(72, "G13504")] public static void SetUniqueID(Tile self, int value) => self.uniqueID = value;
    [Entry(73, "G13506")] public static int GetVersion(Tile self) => self.version;
    [Entry(74, "G13507")] public static void SetVersion(Tile self, int value) => self.version = value;
    [Entry(75, "G13509")] public static string? GetLayer(Tile self) => self.layer;
    [Entry(76, "G13510", Tests = KindTests.LookupsFirstInstanceLast)] public static void SetLayer(Tile self, string? value) => self.layer = value;
    [Entry(77, "G13511")] public static TileType GetTileType(Tile self) => self.tileType;
    [Entry(78, "G13512")] public static void SetTileType(Tile self, TileType value) => self.tileType = value;
    [Entry(79, "G13514")] public static bool GetInitialized(Tile self) => self.initialized;
    [Entry(80, "G13515")] public static void SetInitialized(Tile self, bool value) => self.initialized = value;
    [Entry(81, "G13517")] public static string? GetCategoryName(Tile self) => self.categoryName;
    [Entry(82, "G13518", Tests = KindTests.LookupsFirstInstanceLast)] public static void SetCategoryName(Tile self, string? value) => self.categoryName = value;
    [Entry(83, "G13520", NewHandle = true)] public static Material[] GetAllMeshFilterMaterials(Tile self) => self.GetAllMeshFilterMaterials();
    [Entry(84, "G13521", NewHandle = true)] public static MeshRenderer[] GetAllMeshRenderers(Tile self) => self.GetAllMeshRenderers().ToArray();
    [Entry(85, "G13522")] public static void SetTheUniqueID(Tile self, int uniqueID) => self.SetTheUniqueID(uniqueID);
    [Entry(86, "G13523")] public static void TypeInit(Tile self, bool inEditor) => self.TypeInit(inEditor);
    [Entry(87, "G13524")] public static void Init(Tile self, bool inEditor) => self.Init(inEditor);
    [Entry(88, "G13525")] public static void InitParametersFromEditor(Tile self) => self.InitParametersFromEditor();
    [Entry(89, "G13526")] public static void ShowPhysic(Tile self, bool show) => self.ShowPhysic(show);
    [Entry(90, "G13527")] public static void PrepareForEditor(Tile self) => self.PrepareForEditor();
    [Entry(91, "G13528")] public static void SetTheCategoryName(Tile self, string? categoryName) => self.SetTheCategoryName(categoryName);
}
