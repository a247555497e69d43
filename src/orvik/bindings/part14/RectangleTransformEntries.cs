/*
 * Flattens RectangleTransform into static methods with Entry numbers 778 to 803. Most take the
 * transform as self and read or write one property, or forward one call, without checking or
 * converting the values. The two ReapplyDrivenProperties methods differ: they act on a static
 * event, so they take no self and affect a subscription list shared by the whole process.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 14)]
static class RectangleTransformEntries
{
    [Entry(778, "G12722", NewHandle = true)] public static RectangleTransform New() => new();
    /// <summary>
    /// Reads the property named Rectangle; the rectangle has no setter here, so callers change it
    /// through the anchor, offset, size and pivot entries.
    /// </summary>
    [Entry(779, "G12723")] public static Rect GetRect(RectangleTransform self) => self.Rectangle;
    [Entry(780, "G12724")] public static Vector2 GetAnchorMin(RectangleTransform self) => self.AnchorMin;
    [Entry(781, "G12725")] public static void SetAnchorMin(RectangleTransform self, Vector2 value) => self.AnchorMin = value;
    [Entry(782, "G12727")] public static Vector2 GetAnchorMax(RectangleTransform self) => self.AnchorMax;
    [Entry(783, "G12728")] public static void SetAnchorMax(RectangleTransform self, Vector2 value) => self.AnchorMax = value;
    [Entry(784, "G12730")] public static Vector2 GetAnchoredPosition(RectangleTransform self) => self.AnchoredPosition;
    [Entry(785, "G12731")] public static void SetAnchoredPosition(RectangleTransform self, Vector2 value) => self.AnchoredPosition = value;
    [Entry(786, "G12733")] public static Vector2 GetSizeDelta(RectangleTransform self) => self.SizeDelta;
    [Entry(787, "G12734")] public static void SetSizeDelta(RectangleTransform self, Vector2 value) => self.SizeDelta = value;
    [Entry(788, "G12736")] public static Vector2 GetPivot(RectangleTransform self) => self.Pivot;
    [Entry(789, "G12737")] public static void SetPivot(RectangleTransform self, Vector2 value) => self.Pivot = value;
    [Entry(790, "G12738")] public static Vector3 GetAnchoredPosition3D(RectangleTransform self) => self.AnchoredPosition3D;
    /// <summary>
    /// Takes a Vector3 and writes a different property from SetAnchoredPosition, which takes a
    /// Vector2; the vector type tells the two apart.
    /// </summary>
    [Entry(791, "G12739")] public static void SetAnchoredPosition3D(RectangleTransform self, Vector3 value) => self.AnchoredPosition3D = value;
    [Entry(792, "G12741")] public static Vector2 GetOffsetMin(RectangleTransform self) => self.OffsetMin;
    [Entry(793, "G12742")] public static void SetOffsetMin(RectangleTransform self, Vector2 value) => self.OffsetMin = value;
    [Entry(794, "G12744")] public static Vector2 GetOffsetMax(RectangleTransform self) => self.OffsetMax;
    [Entry(795, "G12745")] public static void SetOffsetMax(RectangleTransform self, Vector2 value) => self.OffsetMax = value;
    [Entry(796, "G12747")] public static EngineObject? GetDrivenByObject(RectangleTransform self) => self.DrivenBy;
    /// <summary>
    /// Being static, the event keeps the callback and its target reachable until
    /// RemoveReapplyDrivenProperties takes it off.
    /// </summary>
    [Entry(797, "G12748")] public static void AddReapplyDrivenProperties(ReapplyDrivenLayoutCallback? callback) => RectangleTransform.ReapplyDrivenProperties += callback;
    /// <summary>
    /// Delegate removal compares target and method, so pass a callback equal to the one that was
    /// added.
    /// </summary>
    [Entry(798, "G12750")] public static void RemoveReapplyDrivenProperties(ReapplyDrivenLayoutCallback? callback) => RectangleTransform.ReapplyDrivenProperties -= callback;
    [Entry(799, "G12752")] public static void ForceUpdateRectTransforms(RectangleTransform self) => self.ForceUpdateRectTransforms();
    /// <summary>
    /// Returns nothing, so corners can come back only through the caller's array; no array is
    /// allocated or sized here, and a null one is passed on as it is.
    /// </summary>
    [Entry(800, "G12753")] public static void GetLocalCorners(RectangleTransform self, Vector3[]? corners) => self.GetLocalCorners(corners);
    [Entry(801, "G12754")] public static void GetWorldCorners(RectangleTransform self, Vector3[]? corners) => self.GetWorldCorners(corners);
    /// <summary>
    /// Inset and size are both floats, so a swapped pair would still compile.
    /// </summary>
    [Entry(802, "G12755")] public static void SetInsetAndSizeFromParentEdge(RectangleTransform self, LayoutRectEdge edge, float inset, float size) => self.SetInsetAndSizeFromParentEdge(edge, inset, size);
    [Entry(803, "G12756")] public static void SetSizeWithCurrentAnchors(RectangleTransform self, LayoutRectAxis axis, float size) => self.SetSizeWithCurrentAnchors(axis, size);
}
