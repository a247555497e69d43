/*
 * Fits root canvases to the current window or camera view; the canvas update calls it before
 * layouts rebuild, so they work from the new size. For each canvas, Place derives a size in canvas
 * units and a uniform scale, has Keep write the size, anchors and pivot, then passes the pose to
 * SetIfDifferent. No state is held here: inputs are read again on each call.
 */
using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Sizes and places the root canvases that cover a screen: an overlay spans the window in pixels, a camera canvas
/// stands at its plane distance in front of its camera and fills the view. Values are written only when they
/// differ, so an unchanged screen moves nothing.
/// </summary>
static class CanvasPlacement
{
    public static void PlaceRootCanvases()
    {
        IReadOnlyList<Canvas> canvases = CanvasDrawing.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            Canvas c = canvases[i];
            if (c.IsAlive && c.IsRootCanvas && c.RenderMode != CanvasRenderMode.WorldSpace && c.RectangleTransform is { } rect)
                Place(c, rect);
        }
    }

    public static void Place(Canvas canvas, RectangleTransform rect)
    {
        float scale = canvas.ScaleFactor;
        // A camera-mode canvas without a camera leaves this null and is placed like an overlay.
        Camera? camera = canvas.RenderMode == CanvasRenderMode.ScreenSpaceCamera ? canvas.WorldCamera : null;
        Rect pixels = camera?.PixelRect ?? new Rect(0f, 0f, Screen.Width, Screen.Height);
        float w = MathF.Max(pixels.width, 0f), h = MathF.Max(pixels.height, 0f);
        // Dividing by the scale that is later applied keeps the pixel extent: 1920 pixels at scale
        // 2 give 960 units.
        Vector2 size = new(w / scale, h / scale);
        Keep(rect, size);
        if (camera is null)
        {
            SetIfDifferent(rect, new Vector3(pixels.x + w * 0.5f, pixels.y + h * 0.5f, 0f), Quaternion.Identity, new Vector3(scale, scale, scale));
            return;
        }
        Transform eye = camera.Transform;
        float distance = canvas.PlaneDistance;
        // Height of the view at the plane distance: 60 degrees at distance 100 gives about 115.5
        // world units.
        float worldHeight = camera.Orthographic
            ? 2f * camera.OrthographicSize
            : 2f * distance * MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        // World units per canvas unit; a view of zero height takes 1 to avoid dividing by zero.
        float unit = h > 0f ? worldHeight / h * scale : 1f;
        SetIfDifferent(rect, eye.Position + eye.Forward * distance, eye.Rotation, new Vector3(unit, unit, unit));
    }

    static void Keep(RectangleTransform rect, Vector2 size)
    {
        if (rect.AnchorMin.x != 0f || rect.AnchorMin.y != 0f)
            rect.AnchorMin = Vector2.Zero;
        if (rect.AnchorMax.x != 0f || rect.AnchorMax.y != 0f)
            rect.AnchorMax = Vector2.Zero;
        // Place computes the position of the rectangle's centre, so the pivot must be central.
        if (rect.Pivot.x != 0.5f || rect.Pivot.y != 0.5f)
            rect.Pivot = new Vector2(0.5f, 0.5f);
        if (rect.SizeDelta.x != size.x || rect.SizeDelta.y != size.y)
            rect.SizeDelta = size;
    }

    static void SetIfDifferent(RectangleTransform rect, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        if (rect.LocalScale.x != scale.x || rect.LocalScale.y != scale.y || rect.LocalScale.z != scale.z)
            rect.LocalScale = scale;
        Quaternion r = rect.Rotation;
        if (r.x != rotation.x || r.y != rotation.y || r.z != rotation.z || r.w != rotation.w)
            rect.Rotation = rotation;
        Vector3 p = rect.Position;
        if (p.x != position.x || p.y != position.y || p.z != position.z)
            rect.Position = position;
    }
}
