using System.Collections.Generic;

namespace KilnEngine;

public abstract partial class UiGraphic
{
    /// <summary>
    /// Whether a pointer at <paramref name="screenPoint"/> seen through <paramref name="eventCamera"/> hits this
    /// element: inside its rectangle less the ray-cast padding, and let through by every filter on it and above it.
    /// </summary>
    public virtual bool Raycast(Vector2 screenPoint, Camera? eventCamera)
    {
        if (!IsActiveAndEnabled || RectangleTransform is not { } rect)
            return false;
        if (!RectangleUtility.RectangleContainsScreenPoint(rect, screenPoint, eventCamera, raycastPadding))
            return false;
        for (Transform? at = rect; at is not null; at = at.Parent)
        {
            IReadOnlyList<Component> components = at.SceneObject!.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is IRaycastFilter filter && components[i] is not Behaviour { IsActiveAndEnabled: false }
                    && !filter.IsRaycastLocationValid(screenPoint, eventCamera))
                    return false;
            }
            // Filters above the element's own canvas do not reach into it.
            if (at.SceneObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true, OverrideSorting: true })
                break;
        }
        return true;
    }

    /// <summary>A point of the element snapped to its canvas's pixels when the canvas is pixel-perfect.</summary>
    public Vector2 PixelAdjustPoint(Vector2 point) =>
        Canvas is { } c && SceneObject is { } o ? RectangleUtility.PixelAdjustPoint(point, o.Transform, c) : point;

    /// <summary>The element's rectangle, snapped to pixels on a pixel-perfect canvas.</summary>
    public Rect GetPixelAdjustedRect()
    {
        if (RectangleTransform is not { } rect)
            return default;
        return Canvas is { } c && c.PixelPerfect ? RectangleUtility.PixelAdjustRect(rect, c) : rect.Rectangle;
    }

    /// <summary>Fades the renderer's colour to <paramref name="targetColor"/> over <paramref name="duration"/> seconds.</summary>
    public virtual void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha) =>
        CrossFadeColor(targetColor, duration, ignoreTimeScale, useAlpha, true);

    public virtual void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha, bool useRgb)
    {
        if (CanvasRenderer is not { } r || !useRgb && !useAlpha)
            return;
        Color current = r.GetColor();
        if (current.r == targetColor.r && current.g == targetColor.g && current.b == targetColor.b && current.a == targetColor.a)
        {
            CrossFades.Stop(r);
            return;
        }
        CrossFades.Start(r, targetColor, duration, ignoreTimeScale, useAlpha, useRgb);
    }

    /// <summary>Fades only the renderer's alpha.</summary>
    public virtual void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) =>
        CrossFadeColor(new Color(1f, 1f, 1f, alpha), duration, ignoreTimeScale, true, false);
}
