/*
 * Lets a caller build and question a ContactFilter2D record stored under a handle. There are two
 * routes to the settings: plain setters, which assign one field, and the record's own Clear and
 * Set methods, whose effect is defined by the engine. The IsFiltering tests then run against the
 * record as it stands. Setters and method calls take the record by ref, so that successive calls
 * build on each other's changes.
 */
using System.Collections.Generic;
using KilnEngine;

namespace NativeScript;

/// <summary>The contact filter record of 2D queries.</summary>
[Entries(Part = 4)]
[BoxPair(361, typeof(ContactFilter2D))]
static class ContactFilter2DEntries
{
    /// <summary>
    /// Takes the raw handle, since it removes the entry from the ContactFilter2D store instead of
    /// working on the value. It belongs last, after the final use of the record.
    /// </summary>
    [Entry(324, "G3766")] public static void Release(int handle) => Bindings.StructStore<ContactFilter2D>.Remove(handle);
    [Entry(325, "G3767")] public static bool GetIsFiltering(ContactFilter2D self) => self.IsFiltering;
    [Entry(326, "G3768")] public static bool GetUseTriggers(ContactFilter2D self) => self.useTriggers;
    [Entry(327, "G3769")] public static void SetUseTriggers(ref ContactFilter2D self, bool value) => self.useTriggers = value;
    [Entry(328, "G3771")] public static bool GetUseLayerMask(ContactFilter2D self) => self.useLayerMask;
    /// <summary>
    /// Sets the flag alone. The mask is a separate field, so neither this setter nor
    /// SetLayerMaskField touches what the other wrote.
    /// </summary>
    [Entry(329, "G3772")] public static void SetUseLayerMask(ref ContactFilter2D self, bool value) => self.useLayerMask = value;
    [Entry(330, "G3774")] public static bool GetUseDepth(ContactFilter2D self) => self.useDepth;
    [Entry(331, "G3775")] public static void SetUseDepth(ref ContactFilter2D self, bool value) => self.useDepth = value;
    [Entry(332, "G3777")] public static bool GetUseOutsideDepth(ContactFilter2D self) => self.useOutsideDepth;
    [Entry(333, "G3778")] public static void SetUseOutsideDepth(ref ContactFilter2D self, bool value) => self.useOutsideDepth = value;
    [Entry(334, "G3780")] public static bool GetUseNormalAngle(ContactFilter2D self) => self.useNormalAngle;
    [Entry(335, "G3781")] public static void SetUseNormalAngle(ref ContactFilter2D self, bool value) => self.useNormalAngle = value;
    [Entry(336, "G3783")] public static bool GetUseOutsideNormalAngle(ContactFilter2D self) => self.useOutsideNormalAngle;
    [Entry(337, "G3784")] public static void SetUseOutsideNormalAngle(ref ContactFilter2D self, bool value) => self.useOutsideNormalAngle = value;
    [Entry(338, "G3786")] public static LayerMask GetLayerMask(ContactFilter2D self) => self.layerMask;
    /// <summary>
    /// Bare assignment to the layerMask field. The Field suffix keeps the name apart from
    /// SetLayerMask below, which calls the record's method of that name.
    /// </summary>
    [Entry(339, "G3787")] public static void SetLayerMaskField(ref ContactFilter2D self, LayerMask value) => self.layerMask = value;
    [Entry(340, "G3789")] public static float GetMinDepth(ContactFilter2D self) => self.minDepth;
    [Entry(341, "G3790")] public static void SetMinDepth(ref ContactFilter2D self, float value) => self.minDepth = value;
    [Entry(342, "G3792")] public static float GetMaxDepth(ContactFilter2D self) => self.maxDepth;
    [Entry(343, "G3793")] public static void SetMaxDepth(ref ContactFilter2D self, float value) => self.maxDepth = value;
    [Entry(344, "G3795")] public static float GetMinNormalAngle(ContactFilter2D self) => self.minNormalAngle;
    [Entry(345, "G3796")] public static void SetMinNormalAngle(ref ContactFilter2D self, float value) => self.minNormalAngle = value;
    [Entry(346, "G3798")] public static float GetMaxNormalAngle(ContactFilter2D self) => self.maxNormalAngle;
    [Entry(347, "G3799")] public static void SetMaxNormalAngle(ref ContactFilter2D self, float value) => self.maxNormalAngle = value;
    /// <summary>
    /// Reads a static member of the type, hence no self and no need for a stored record.
    /// </summary>
    [Entry(348, "G3801")] public static float GetNormalAngleUpperLimit() => ContactFilter2D.NormalAngleUpperLimit;
    /// <summary>
    /// Runs on the caller's record through ref and also hands back the method's result, so the
    /// caller gets a record in return besides whatever the call did to its own.
    /// </summary>
    [Entry(349, "G3802")] public static ContactFilter2D NoFilter(ref ContactFilter2D self) => self.NoFilter();
    [Entry(350, "G3803")] public static void ClearLayerMask(ref ContactFilter2D self) => self.ClearLayerMask();
    [Entry(351, "G3804")] public static void SetLayerMask(ref ContactFilter2D self, LayerMask layerMask) => self.SetLayerMask(layerMask);
    [Entry(352, "G3805")] public static void ClearDepth(ref ContactFilter2D self) => self.ClearDepth();
    /// <summary>
    /// Both limits travel in one call, minimum first. They are two floats, so a swapped pair still
    /// compiles, and their order is not checked here.
    /// </summary>
    [Entry(353, "G3806")] public static void SetDepth(ref ContactFilter2D self, float minDepth, float maxDepth) => self.SetDepth(minDepth, maxDepth);
    [Entry(354, "G3807")] public static void ClearNormalAngle(ref ContactFilter2D self) => self.ClearNormalAngle();
    [Entry(355, "G3808")] public static void SetNormalAngle(ref ContactFilter2D self, float minNormalAngle, float maxNormalAngle) => self.SetNormalAngle(minNormalAngle, maxNormalAngle);
    /// <summary>
    /// The tests take self by ref so that the engine method runs on the caller's record without a
    /// copy. A null collider or scene object is accepted here and handed on.
    /// </summary>
    [Entry(356, "G3809")] public static bool IsFilteringTrigger(ref ContactFilter2D self, Collider2D? collider) => self.IsFilteringTrigger(collider);
    [Entry(357, "G3810")] public static bool IsFilteringLayerMask(ref ContactFilter2D self, SceneObject? sceneObject) => self.IsFilteringLayerMask(sceneObject);
    [Entry(358, "G3811")] public static bool IsFilteringDepth(ref ContactFilter2D self, SceneObject? sceneObject) => self.IsFilteringDepth(sceneObject);
    /// <summary>
    /// Takes a normal as a vector, where the next entry takes an angle. The argument type alone
    /// picks between the two engine overloads, so changing either parameter type would redirect the
    /// call.
    /// </summary>
    [Entry(359, "G3812")] public static bool IsFilteringNormalAngleOf(ref ContactFilter2D self, Vector2 normal) => self.IsFilteringNormalAngle(normal);
    [Entry(360, "G3813")] public static bool IsFilteringNormalAngle(ref ContactFilter2D self, float angle) => self.IsFilteringNormalAngle(angle);
}
