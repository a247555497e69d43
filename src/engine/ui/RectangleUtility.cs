using System;

namespace KilnEngine;

/// <summary>
/// Geometry of UI rectangles against the screen: hit tests of screen points, conversions between screen, world and
/// local points, pixel snapping, bounds of rectangle trees and flipping of layouts. A null camera stands for the
/// screen itself, where world units are pixels (an overlay canvas).
/// </summary>
public static class RectangleUtility
{
    /// <summary>The ray through a screen point: from the camera, or straight into the screen without one.</summary>
    public static Ray ScreenPointToRay(Camera? camera, Vector2 screenPoint) =>
        camera is not null
            ? camera.ScreenPointToRay(new Vector3(screenPoint.x, screenPoint.y, 0f))
            : new Ray(new Vector3(screenPoint.x, screenPoint.y, -100f), Vector3.Forward);

    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint)
    {
        if (camera is null)
            return new Vector2(worldPoint.x, worldPoint.y);
        Vector3 s = camera.WorldToScreenPoint(worldPoint);
        return new Vector2(s.x, s.y);
    }

    /// <summary>
    /// Where the ray through a screen point meets the rectangle's plane, in world space; false when it runs along the
    /// plane, or when a camera looks through the point and the plane lies behind it: nothing behind the eye is under
    /// the point. Without a camera the screen has no eye, and the plane is met at any depth.
    /// </summary>
    public static bool ScreenPointToWorldPointInRectangle(RectangleTransform rect, Vector2 screenPoint, Camera? camera, out Vector3 worldPoint)
    {
        ArgumentNullException.ThrowIfNull(rect);
        worldPoint = Vector3.Zero;
        if (!float.IsFinite(screenPoint.x) || !float.IsFinite(screenPoint.y))
            return false;
        Ray ray = ScreenPointToRay(camera, screenPoint);
        Vector3 normal = rect.Rotation * Vector3.Back;
        Vector3 origin = rect.Position;
        float along = Vector3.Dot(ray.direction, normal);
        if (MathF.Abs(along) < 1e-12f)
            return false;
        float t = Vector3.Dot(origin - ray.origin, normal) / along;
        if (!float.IsFinite(t) || camera is not null && t < 0f)
            return false;
        worldPoint = ray.origin + ray.direction * t;
        return true;
    }

    public static bool ScreenPointToLocalPointInRectangle(RectangleTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        localPoint = Vector2.Zero;
        if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, camera, out Vector3 world))
            return false;
        Vector3 local = rect.InverseTransformPoint(world);
        localPoint = new Vector2(local.x, local.y);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectangleTransform rect, Vector2 screenPoint) =>
        RectangleContainsScreenPoint(rect, screenPoint, null, Vector4.Zero);

    public static bool RectangleContainsScreenPoint(RectangleTransform rect, Vector2 screenPoint, Camera? camera) =>
        RectangleContainsScreenPoint(rect, screenPoint, camera, Vector4.Zero);

    /// <summary>
    /// Whether the screen point falls in the rectangle with its left, bottom, right and top sides moved inwards by
    /// the four parts of <paramref name="offset"/> (x, y, z, w). Edges count as inside; a rectangle of no numbers holds nothing.
    /// </summary>
    public static bool RectangleContainsScreenPoint(RectangleTransform rect, Vector2 screenPoint, Camera? camera, Vector4 offset)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (!ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out Vector2 p))
            return false;
        Rect r = rect.Rectangle;
        float left = r.x + offset.x, bottom = r.y + offset.y;
        float right = r.x + r.width - offset.z, top = r.y + r.height - offset.w;
        return p.x >= left && p.x <= right && p.y >= bottom && p.y <= top;
    }

    /// <summary>Snaps a point of an element to the pixel grid of a pixel-perfect screen canvas; other canvases leave it as it is.</summary>
    public static Vector2 PixelAdjustPoint(Vector2 point, Transform? element, Canvas? canvas)
    {
        if (element is null || canvas is null || !canvas.PixelPerfect || canvas.RootCanvas.RenderMode == CanvasRenderMode.WorldSpace)
            return point;
        Camera? camera = canvas.RootCanvas.DrawsAsOverlay ? null : canvas.RootCanvas.WorldCamera;
        Vector3 world = element.TransformPoint(new Vector3(point.x, point.y, 0f));
        Vector2 screen = WorldToScreenPoint(camera, world);
        screen = new Vector2(MathF.Round(screen.x), MathF.Round(screen.y));
        if (element is RectangleTransform rect && ScreenPointToLocalPointInRectangle(rect, screen, camera, out Vector2 local))
            return local;
        Vector3 back = element.InverseTransformPoint(camera is null ? new Vector3(screen.x, screen.y, world.z) : world);
        return new Vector2(back.x, back.y);
    }

    /// <summary>The rectangle of <paramref name="rect"/> with its corners snapped to pixels on a pixel-perfect canvas.</summary>
    public static Rect PixelAdjustRect(RectangleTransform rect, Canvas? canvas)
    {
        ArgumentNullException.ThrowIfNull(rect);
        Rect r = rect.Rectangle;
        if (canvas is null || !canvas.PixelPerfect || canvas.RootCanvas.RenderMode == CanvasRenderMode.WorldSpace)
            return r;
        Vector2 min = PixelAdjustPoint(new Vector2(r.x, r.y), rect, canvas);
        Vector2 max = PixelAdjustPoint(new Vector2(r.x + r.width, r.y + r.height), rect, canvas);
        return Rect.MinMaxRect(min.x, min.y, max.x, max.y);
    }

    /// <summary>The bounds of every rectangle at or below <paramref name="child"/>, in the space of <paramref name="root"/>.</summary>
    public static Bounds CalculateRelativeRectTransformBounds(Transform root, Transform child)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(child);
        Matrix4 toRoot = root.WorldToLocalMatrix;
        bool any = false;
        var min = new Vector3(float.MaxValue, float.MaxValue, float.MaxValue);
        var max = new Vector3(float.MinValue, float.MinValue, float.MinValue);
        Span<Vector3> corners = stackalloc Vector3[4];
        Gather(child, toRoot, corners, ref min, ref max, ref any);
        if (!any)
            return new Bounds(Vector3.Zero, Vector3.Zero);
        var bounds = new Bounds(min, Vector3.Zero);
        bounds.Encapsulate(max);
        return bounds;
    }

    public static Bounds CalculateRelativeRectTransformBounds(Transform trans) => CalculateRelativeRectTransformBounds(trans, trans);

    static void Gather(Transform at, in Matrix4 toRoot, Span<Vector3> corners, ref Vector3 min, ref Vector3 max, ref bool any)
    {
        if (at is RectangleTransform rect)
        {
            Rect r = rect.Rectangle;
            Matrix4 m = toRoot * rect.LocalToWorldMatrix;
            corners[0] = new Vector3(r.x, r.y, 0f);
            corners[1] = new Vector3(r.x, r.y + r.height, 0f);
            corners[2] = new Vector3(r.x + r.width, r.y + r.height, 0f);
            corners[3] = new Vector3(r.x + r.width, r.y, 0f);
            for (int i = 0; i < 4; i++)
            {
                Vector3 p = m.MultiplyPoint3x4(corners[i]);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            any = true;
        }
        for (int i = 0; i < at.ChildCount; i++)
            Gather(at.GetChild(i), toRoot, corners, ref min, ref max, ref any);
    }

    /// <summary>Flips a control's rectangles after its direction changed from one axis and sense to another.</summary>
    internal static void FlipForDirection(Transform? transform, (int Axis, bool Reversed) from, (int Axis, bool Reversed) to)
    {
        if (transform is not RectangleTransform rect)
            return;
        if (to.Axis != from.Axis)
            FlipLayoutAxes(rect, true, true);
        if (to.Reversed != from.Reversed)
            FlipLayoutOnAxis(rect, to.Axis, true, true);
    }

    /// <summary>Mirrors the rectangle's layout along one axis (0 horizontal, 1 vertical): pivot and anchors, and the position when asked.</summary>
    public static void FlipLayoutOnAxis(RectangleTransform rect, int axis, bool keepPositioning, bool recursive)
    {
        if (rect is null)
            return;
        if (axis is not (0 or 1))
            throw new ArgumentOutOfRangeException(nameof(axis), $"{axis} is no axis (0 horizontal, 1 vertical).");
        if (recursive)
        {
            for (int i = 0; i < rect.ChildCount; i++)
            {
                if (rect.GetChild(i) is RectangleTransform child)
                    FlipLayoutOnAxis(child, axis, false, true);
            }
        }
        Vector2 pivot = rect.Pivot, position = rect.AnchoredPosition, aMin = rect.AnchorMin, aMax = rect.AnchorMax;
        if (axis == 0)
        {
            pivot.x = 1f - pivot.x;
            if (!keepPositioning)
                position.x = -position.x;
            (aMin.x, aMax.x) = (1f - aMax.x, 1f - aMin.x);
        }
        else
        {
            pivot.y = 1f - pivot.y;
            if (!keepPositioning)
                position.y = -position.y;
            (aMin.y, aMax.y) = (1f - aMax.y, 1f - aMin.y);
        }
        rect.Pivot = pivot;
        rect.AnchorMin = aMin;
        rect.AnchorMax = aMax;
        rect.AnchoredPosition = position;
    }

    /// <summary>Swaps the horizontal and vertical values of the rectangle's layout.</summary>
    public static void FlipLayoutAxes(RectangleTransform rect, bool keepPositioning, bool recursive)
    {
        if (rect is null)
            return;
        if (recursive)
        {
            for (int i = 0; i < rect.ChildCount; i++)
            {
                if (rect.GetChild(i) is RectangleTransform child)
                    FlipLayoutAxes(child, false, true);
            }
        }
        static Vector2 Swap(Vector2 v) => new(v.y, v.x);
        rect.Pivot = Swap(rect.Pivot);
        rect.SizeDelta = Swap(rect.SizeDelta);
        if (!keepPositioning)
            rect.AnchoredPosition = Swap(rect.AnchoredPosition);
        Vector2 aMin = Swap(rect.AnchorMin), aMax = Swap(rect.AnchorMax);
        rect.AnchorMin = aMin;
        rect.AnchorMax = aMax;
    }
}
