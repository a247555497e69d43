using KilnEngine;

namespace NativeScript;

[Entries(Part = 10)]
static class RectangleUtilityEntries
{
    [Entry(570, "G6754")] public static Vector2 PixelAdjustPoint(Vector2 point, Transform? elementTransform, Canvas? canvas) => RectangleUtility.PixelAdjustPoint(point, elementTransform, canvas);
    [Entry(571, "G6755")] public static Rect PixelAdjustRect(RectangleTransform? rectTransform, Canvas? canvas) => RectangleUtility.PixelAdjustRect(rectTransform!, canvas);
    [Entry(572, "G6756")] public static bool RectangleContainsScreenPoint(RectangleTransform? rect, Vector2 screenPoint) => RectangleUtility.RectangleContainsScreenPoint(rect!, screenPoint);
    [Entry(573, "G6757")] public static bool RectangleContainsScreenPointSeenBy(RectangleTransform? rect, Vector2 screenPoint, Camera? camera) => RectangleUtility.RectangleContainsScreenPoint(rect!, screenPoint, camera);
    [Entry(574, "G6758")] public static bool RectangleContainsScreenPointInset(RectangleTransform? rect, Vector2 screenPoint, Camera? camera, Vector4 offset) => RectangleUtility.RectangleContainsScreenPoint(rect!, screenPoint, camera, offset);
    [Entry(575, "G6759")] public static bool ScreenPointToWorldPointInRectangle(RectangleTransform? rect, Vector2 screenPoint, Camera? camera, ref Vector3 worldPoint) => RectangleUtility.ScreenPointToWorldPointInRectangle(rect!, screenPoint, camera, out worldPoint);
    [Entry(576, "G6760")] public static bool ScreenPointToLocalPointInRectangle(RectangleTransform? rect, Vector2 screenPoint, Camera? camera, ref Vector2 localPoint) => RectangleUtility.ScreenPointToLocalPointInRectangle(rect!, screenPoint, camera, out localPoint);
    [Entry(577, "G6761")] public static Ray ScreenPointToRay(Camera? camera, Vector2 screenPoint) => RectangleUtility.ScreenPointToRay(camera, screenPoint);
    [Entry(578, "G6762")] public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint) => RectangleUtility.WorldToScreenPoint(camera, worldPoint);
    [Entry(579, "G6763")] public static Bounds CalculateRelativeRectTransformBounds(Transform? root, Transform? child) => RectangleUtility.CalculateRelativeRectTransformBounds(root!, child!);
    [Entry(580, "G6764")] public static Bounds CalculateRectTransformBounds(Transform? trans) => RectangleUtility.CalculateRelativeRectTransformBounds(trans!);
    [Entry(581, "G6765")] public static void FlipLayoutOnAxis(RectangleTransform? rect, int axis, bool keepPositioning, bool recursive) => RectangleUtility.FlipLayoutOnAxis(rect!, axis, keepPositioning, recursive);
    [Entry(582, "G6766")] public static void FlipLayoutAxes(RectangleTransform? rect, bool keepPositioning, bool recursive) => RectangleUtility.FlipLayoutAxes(rect!, keepPositioning, recursive);
}
