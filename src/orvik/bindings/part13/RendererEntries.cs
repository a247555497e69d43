/*
 * Exposes a renderer's visibility, bounds, shadow, sorting, matrix and material state as static
 * get and set methods over the object passed as self. Nearly all of them read or assign one
 * property and keep nothing themselves. Materials have two parallel families, Material and
 * SharedMaterial, each with single, array and list forms; the family chosen decides which engine
 * property is used. List forms differ by direction: getters fill the caller's list, while setters
 * first copy the list into an array.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 13)]
static class RendererEntries
{
    /// <summary>
    /// Entry numbers run in order but with gaps, for example 281 is followed by 290, so a number
    /// cannot be worked out from a method's place in the list.
    /// </summary>
    [Entry(268, "G10861", NewHandle = true)] public static Renderer New() => new();
    [Entry(269, "G10862")] public static bool GetEnabled(Renderer self) => self.Enabled;
    [Entry(270, "G10863")] public static void SetEnabled(Renderer self, bool value) => self.Enabled = value;
    [Entry(271, "G10864")] public static Bounds GetBounds(Renderer self) => self.Bounds;
    /// <summary>
    /// World and local bounds are separate properties with their own setters, and each has its own
    /// reset call further down.
    /// </summary>
    [Entry(272, "G10865")] public static void SetBounds(Renderer self, Bounds value) => self.Bounds = value;
    [Entry(273, "G10866")] public static Bounds GetLocalBounds(Renderer self) => self.LocalBounds;
    [Entry(274, "G10867")] public static void SetLocalBounds(Renderer self, Bounds value) => self.LocalBounds = value;
    /// <summary>
    /// Read-only here; SetEnabled and SetForceRenderingOff are the switches a caller can change.
    /// </summary>
    [Entry(275, "G10869")] public static bool GetIsVisible(Renderer self) => self.IsVisible;
    [Entry(276, "G10870")] public static ShadowCastingMode GetShadowCastingMode(Renderer self) => self.ShadowCastingMode;
    [Entry(277, "G10871")] public static void SetShadowCastingMode(Renderer self, ShadowCastingMode value) => self.ShadowCastingMode = value;
    [Entry(278, "G10872")] public static bool GetReceiveShadows(Renderer self) => self.ReceiveShadows;
    [Entry(279, "G10873")] public static void SetReceiveShadows(Renderer self, bool value) => self.ReceiveShadows = value;
    [Entry(280, "G10874")] public static bool GetForceRenderingOff(Renderer self) => self.ForceRenderingOff;
    [Entry(281, "G10875")] public static void SetForceRenderingOff(Renderer self, bool value) => self.ForceRenderingOff = value;
    /// <summary>
    /// The mask is unsigned, so all 32 bits are usable and the top bit does not make it negative.
    /// </summary>
    [Entry(290, "G10887")] public static uint GetRenderingLayerMask(Renderer self) => self.RenderingLayerMask;
    [Entry(291, "G10888")] public static void SetRenderingLayerMask(Renderer self, uint value) => self.RenderingLayerMask = value;
    [Entry(292, "G10889")] public static int GetRendererPriority(Renderer self) => self.RendererPriority;
    [Entry(293, "G10890")] public static void SetRendererPriority(Renderer self, int value) => self.RendererPriority = value;
    [Entry(298, "G10897")] public static string GetSortingLayerName(Renderer self) => self.SortingLayerName;
    /// <summary>
    /// The sorting layer can be set by name or by id, through two different properties; the order
    /// is a third value, set on its own.
    /// </summary>
    [Entry(299, "G10898")] public static void SetSortingLayerName(Renderer self, string value) => self.SortingLayerName = value;
    [Entry(300, "G10900")] public static int GetSortingLayerId(Renderer self) => self.SortingLayerId;
    [Entry(301, "G10901")] public static void SetSortingLayerId(Renderer self, int value) => self.SortingLayerId = value;
    [Entry(302, "G10903")] public static int GetSortingOrder(Renderer self) => self.SortingOrder;
    [Entry(303, "G10904")] public static void SetSortingOrder(Renderer self, int value) => self.SortingOrder = value;
    [Entry(307, "G10909")] public static Matrix4 GetWorldToLocalMatrix(Renderer self) => self.WorldToLocalMatrix;
    [Entry(308, "G10910")] public static Matrix4 GetLocalToWorldMatrix(Renderer self) => self.LocalToWorldMatrix;
    /// <summary>
    /// Elements may be null as well as the materials returned singly, so check each slot before
    /// using it.
    /// </summary>
    [Entry(321, "G10929")] public static Material?[] GetMaterials(Renderer self) => self.Materials;
    [Entry(322, "G10930")] public static void SetMaterials(Renderer self, Material?[] value) => self.Materials = value;
    [Entry(323, "G10932")] public static Material? GetMaterial(Renderer self) => self.Material;
    /// <summary>
    /// Accepts null and hands it to the engine property unchanged.
    /// </summary>
    [Entry(324, "G10933")] public static void SetMaterial(Renderer self, Material? value) => self.Material = value;
    [Entry(325, "G10934")] public static Material? GetSharedMaterial(Renderer self) => self.SharedMaterial;
    [Entry(326, "G10935")] public static void SetSharedMaterial(Renderer self, Material? value) => self.SharedMaterial = value;
    [Entry(327, "G10937")] public static Material?[] GetSharedMaterials(Renderer self) => self.SharedMaterials;
    [Entry(328, "G10938")] public static void SetSharedMaterials(Renderer self, Material?[] value) => self.SharedMaterials = value;
    [Entry(329, "G10940")] public static void ResetBounds(Renderer self) => self.ResetBounds();
    [Entry(330, "G10941")] public static void ResetLocalBounds(Renderer self) => self.ResetLocalBounds();
    /// <summary>
    /// Reads a property, although it is exposed as a method like the rest.
    /// </summary>
    [Entry(331, "G10942")] public static bool HasPropertyBlock(Renderer self) => self.HasPropertyBlock;
    /// <summary>
    /// The block may be null here, whereas GetPropertyBlock requires one to write into.
    /// </summary>
    [Entry(332, "G10943")] public static void SetPropertyBlock(Renderer self, MaterialPropertyBlock? block) => self.SetPropertyBlock(block);
    /// <summary>
    /// Returns nothing: the result is delivered by filling the block the caller supplies, so create
    /// it before calling.
    /// </summary>
    [Entry(334, "G10945")] public static void GetPropertyBlock(Renderer self, MaterialPropertyBlock into) => self.GetPropertyBlock(into);
    /// <summary>
    /// The engine fills the caller's list. The ! only silences the compiler's nullability warning,
    /// and a null list is not replaced or checked here.
    /// </summary>
    [Entry(336, "G10947")] public static void GetMaterialsIntoList(Renderer self, System.Collections.Generic.List<Material> into) => self.GetMaterials(into!);
    /// <summary>
    /// The spread builds a new array from the list, in order and with the same length, so adding to
    /// the list later does not affect the renderer. A null list throws before the property is
    /// assigned.
    /// </summary>
    [Entry(337, "G10948")] public static void SetSharedMaterialsFromList(Renderer self, System.Collections.Generic.List<Material> from) => self.SharedMaterials = [.. from];
    /// <summary>
    /// Same array copy as above, but assigned to Materials; an empty list gives an empty array, not
    /// null.
    /// </summary>
    [Entry(338, "G10949")] public static void SetMaterialsFromList(Renderer self, System.Collections.Generic.List<Material> from) => self.Materials = [.. from];
    [Entry(339, "G10950")] public static void GetSharedMaterialsIntoList(Renderer self, System.Collections.Generic.List<Material> into) => self.GetSharedMaterials(into!);
}
