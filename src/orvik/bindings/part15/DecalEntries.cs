/*
 * Exposes the Decal component as numbered static calls: New creates one, the accessor pairs change
 * its sprite, material, limits and scale, and the last entries work with its bounds and mesh. The
 * setters only assign, so none of them calls ForceUpdate; a caller that wants an update straight
 * after a batch of changes makes that call itself. All state stays on the Decal passed as self.
 */
using KilnEngine;
using TestNameSpace;

namespace NativeScript;

/// <summary>The decal component: its sprite, material, reach and projection.</summary>
[Entries(Part = 15)]
static class DecalEntries
{
    [Entry(167, "G13642", NewHandle = true)] public static Decal New() => new();
    [Entry(168, "G13643")] public static Material? GetMaterial(Decal self) => self.material;
    [Entry(169, "G13644")] public static void SetMaterial(Decal self, Material? value) => self.material = value;
    [Entry(170, "G13645")] public static Sprite? GetSprite(Decal self) => self.sprite;
    [Entry(171, "G13646")] public static void SetSprite(Decal self, Sprite? value) => self.sprite = value;
    [Entry(172, "G13647")] public static float GetMaxAngle(Decal self) => self.maxAngle;
    [Entry(173, "G13648")] public static void SetMaxAngle(Decal self, float value) => self.maxAngle = value;
    [Entry(174, "G13650")] public static float GetPushDistance(Decal self) => self.pushDistance;
    [Entry(175, "G13651")] public static void SetPushDistance(Decal self, float value) => self.pushDistance = value;
    [Entry(176, "G13653")] public static LayerMask GetAffectedLayers(Decal self) => self.affectedLayers;
    [Entry(177, "G13654")] public static void SetAffectedLayers(Decal self, LayerMask value) => self.affectedLayers = value;
    [Entry(178, "G13656")] public static float GetScaleX(Decal self) => self.scaleX;
    [Entry(179, "G13657")] public static void SetScaleX(Decal self, float value) => self.scaleX = value;
    [Entry(180, "G13659")] public static float GetScaleZ(Decal self) => self.scaleZ;
    [Entry(181, "G13660")] public static void SetScaleZ(Decal self, float value) => self.scaleZ = value;
    [Entry(182, "G13662")] public static bool GetInEditor(Decal self) => self.inEditor;
    /// <summary>
    /// Assigns inEditor directly, whereas SetInEditor calls the component's method. Both take a
    /// Decal and a bool, so they could not share one name.
    /// </summary>
    [Entry(183, "G13663")] public static void SetInEditorField(Decal self, bool value) => self.inEditor = value;
    [Entry(184, "G13665")] public static Bounds GetBounds(Decal self) => self.GetBounds();
    /// <summary>
    /// Returns the mesh that the update reports, which may be null, so test it before use.
    /// </summary>
    [Entry(185, "G13666")] public static Mesh? ForceUpdate(Decal self) => self.ForceUpdate();
    [Entry(186, "G13667")] public static void SetInEditor(Decal self, bool inEditor) => self.SetInEditor(inEditor);
    [Entry(187, "G13668")] public static Mesh? GetMesh(Decal self) => self.GetMesh();
    /// <summary>
    /// Accepts null and forwards it to the component's method; it is not filtered out here.
    /// </summary>
    [Entry(188, "G13669")] public static void SetMesh(Decal self, Mesh? mesh) => self.SetMesh(mesh);
}
