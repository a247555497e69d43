using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Negotiates the layout of one tree of rectangles: the horizontal inputs children first, the horizontal sizes
/// parents first, then the same for the vertical axis, so that a width is known before a height depends on
/// it. It also watches the layout groups for children that came, went or were switched on or off, which no
/// setter reports, and marks their layout then.
/// </summary>
public static class LayoutTree
{
    internal static Kept State => AreaState<UiState>.Current.LayoutTree;

    /// <summary>What LayoutTree keeps in one engine run, part of <see cref="UiState"/>.</summary>
    internal sealed class Kept
    {
        public readonly List<LayoutGroup> groups = [];
        public long RebuildCount;
    }

    /// <summary>How many trees were negotiated since the start; a figure for tests and benchmarks.</summary>
    public static long RebuildCount
    {
        get => State.RebuildCount;
        private set => State.RebuildCount = value;
    }

    /// <summary>Negotiates the layout below <paramref name="root"/> now.</summary>
    public static void ForceRebuildLayoutImmediate(RectangleTransform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Rebuild(root);
    }

    /// <summary>The frame's look at the groups' children, before the canvases update; nothing is allocated.</summary>
    public static void WatchChildren()
    {
        for (int i = 0; i < State.groups.Count; i++)
            State.groups[i].MarkIfChildrenChanged();
    }

    internal static void Register(LayoutGroup group) => State.groups.Add(group);

    internal static void Unregister(LayoutGroup group) => State.groups.Remove(group);

    internal static void Rebuild(RectangleTransform root)
    {
        RebuildCount++;
        CalculateInputs(root, horizontal: true);
        SetLayouts(root, horizontal: true);
        CalculateInputs(root, horizontal: false);
        SetLayouts(root, horizontal: false);
    }

    // Children first: a group's sizes are sums of its children's.
    static void CalculateInputs(RectangleTransform rect, bool horizontal)
    {
        if (rect.SceneObject is not { ActiveInHierarchy: true } owner)
            return;
        int childCount = rect.ChildCount;
        for (int i = 0; i < childCount; i++)
        {
            if (rect.GetChild(i) is RectangleTransform child)
                CalculateInputs(child, horizontal);
        }
        IReadOnlyList<Component> components = owner.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutElement element and Behaviour { IsActiveAndEnabled: true })
            {
                if (horizontal)
                    element.CalculateLayoutInputHorizontal();
                else
                    element.CalculateLayoutInputVertical();
            }
        }
    }

    // Parents first: a group sets its children's sizes, which their own groups then fill. A self controller of
    // an object sets its size before the object's group lays out the children in it.
    static void SetLayouts(RectangleTransform rect, bool horizontal)
    {
        if (rect.SceneObject is not { ActiveInHierarchy: true } owner)
            return;
        IReadOnlyList<Component> components = owner.Components;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not ILayoutController controller || components[i] is Behaviour { IsActiveAndEnabled: false })
                    continue;
                if ((controller is ILayoutSelfController) != (pass == 0))
                    continue;
                if (horizontal)
                    controller.SetLayoutHorizontal();
                else
                    controller.SetLayoutVertical();
            }
        }
        int childCount = rect.ChildCount;
        for (int i = 0; i < childCount; i++)
        {
            if (rect.GetChild(i) is RectangleTransform child)
                SetLayouts(child, horizontal);
        }
    }
}
