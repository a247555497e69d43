using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Reads the negotiated sizes of a rectangle from the layout elements of its scene object. Of the elements
/// that give a value (zero or more), the one of highest priority wins, and among equal priorities the largest.
/// The preferred size is never below the minimum.
/// </summary>
public static class LayoutUtility
{
    /// <summary>Which of an element's values is asked for.</summary>
    public enum Value
    {
        MinWidth,
        PreferredWidth,
        FlexibleWidth,
        MinHeight,
        PreferredHeight,
        FlexibleHeight,
    }

    public static float GetMinSize(RectangleTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);

    public static float GetPreferredSize(RectangleTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);

    public static float GetFlexibleSize(RectangleTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static float GetMinWidth(RectangleTransform rect) => GetLayoutProperty(rect, Value.MinWidth, 0f);

    public static float GetMinHeight(RectangleTransform rect) => GetLayoutProperty(rect, Value.MinHeight, 0f);

    public static float GetPreferredWidth(RectangleTransform rect) =>
        MathF.Max(GetLayoutProperty(rect, Value.MinWidth, 0f), GetLayoutProperty(rect, Value.PreferredWidth, 0f));

    public static float GetPreferredHeight(RectangleTransform rect) =>
        MathF.Max(GetLayoutProperty(rect, Value.MinHeight, 0f), GetLayoutProperty(rect, Value.PreferredHeight, 0f));

    public static float GetFlexibleWidth(RectangleTransform rect) => GetLayoutProperty(rect, Value.FlexibleWidth, 0f);

    public static float GetFlexibleHeight(RectangleTransform rect) => GetLayoutProperty(rect, Value.FlexibleHeight, 0f);

    /// <summary>The winning value of the scene object's enabled layout elements, or <paramref name="fallback"/> when none gives one.</summary>
    public static float GetLayoutProperty(RectangleTransform rect, Value which, float fallback)
    {
        if (rect?.SceneObject is not { } owner)
            return 0f;
        float best = fallback;
        int bestPriority = int.MinValue;
        IReadOnlyList<Component> components = owner.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || components[i] is Behaviour { IsActiveAndEnabled: false })
                continue;
            int priority = element.LayoutPriority;
            if (priority < bestPriority)
                continue;
            float value = Read(element, which);
            // Not a number says as little as a negative size: a broken element must not take the layout with it.
            if (!(value >= 0f))
                continue;
            if (priority > bestPriority)
            {
                best = value;
                bestPriority = priority;
            }
            else if (value > best)
            {
                best = value;
            }
        }
        return float.IsFinite(best) ? best : fallback;
    }

    static float Read(ILayoutElement element, Value which) => which switch
    {
        Value.MinWidth => element.MinWidth,
        Value.PreferredWidth => element.PreferredWidth,
        Value.FlexibleWidth => element.FlexibleWidth,
        Value.MinHeight => element.MinHeight,
        Value.PreferredHeight => element.PreferredHeight,
        _ => element.FlexibleHeight,
    };
}
