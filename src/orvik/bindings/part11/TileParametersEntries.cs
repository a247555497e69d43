/*
 * Creates a base tile parameter record and forwards reads, writes and operations to it. Some
 * values are reached as plain members and others through methods, and no method here calls
 * another, so a caller that changes the bounds settings has to request RecalculateDynamicBounds
 * itself if it needs it.
 */
using KilnEngine.Orvik3D.Tiles;

namespace NativeScript;

/// <summary>The base tile parameter record: its bound switches, camera hiding and its operations.</summary>
[Entries(Part = 11)]
static class TileParametersEntries
{
    [Entry(776, "G8777", NewHandle = true)] public static TileParameters New() => new();
    [Entry(777, "G8778")] public static int GetDynamicBoundsMaxExtent(TileParameters self) => self.dynamicBoundsMaxExtent;
    [Entry(778, "G8779")] public static void SetDynamicBoundsMaxExtent(TileParameters self, int value) => self.dynamicBoundsMaxExtent = value;
    [Entry(779, "G8781")] public static bool GetHasDynamicBounds(TileParameters self) => self.hasDynamicBounds;
    [Entry(780, "G8782")] public static void SetHasDynamicBounds(TileParameters self, bool value) => self.hasDynamicBounds = value;
    [Entry(781, "G8784")] public static bool GetHideWithCamera(TileParameters self) => self.HideWithCamera;
    [Entry(782, "G8785")] public static void SetHideWithCamera(TileParameters self, bool value) => self.HideWithCamera = value;
    /// <summary>
    /// Calls the record's method, whereas SetHideWithCamera assigns the property. The two are
    /// separate routes, and this one does not touch the property itself.
    /// </summary>
    [Entry(783, "G8787")] public static void DoSetHideWithCamera(TileParameters self, bool val) => self.DoSetHideWithCamera(val);
    [Entry(784, "G8788")] public static void RecalculateDynamicBounds(TileParameters self) => self.RecalculateDynamicBounds();
    [Entry(785, "G8789")] public static void Update(TileParameters self) => self.Update();
    [Entry(786, "G8790")] public static void Init(TileParameters self, bool inEditor) => self.Init(inEditor);
    /// <summary>
    /// Copies from self to other, so swapping the arguments would compile and overwrite the wrong
    /// record. The target may be null and is passed on untested.
    /// </summary>
    [Entry(787, "G8791", Tests = KindTests.LookupsFirstInstanceLast)] public static void CopyParametersTo(TileParameters self, TileParameters? other) => self.CopyParametersTo(other);
}
