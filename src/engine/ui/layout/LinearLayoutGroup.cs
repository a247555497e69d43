/*
 * Works in two steps per axis: CalcAlongAxis measures the children and hands the group's totals to
 * SetLayoutInputForAxis, then SetChildrenAlongAxis reads those totals back and places the children
 * in the size the group was given. For one axis the measuring must therefore come first, as
 * LayoutTree.Rebuild does it. Both steps take each child's sizes from GetChildSizes with the same
 * settings, so the shares handed out match the totals. The isVertical argument tells which axis is
 * the line and which runs across it.
 */
using System;

namespace KilnEngine;

/// <summary>
/// The settings and the arithmetic shared by the horizontal and the vertical layout group: children in one
/// line along the main axis with spacing between them, each stretched or aligned across it. Along the main
/// axis the space between the total minimum and the total preferred size is shared out in proportion, and
/// what is left over goes to the flexible children by their flexible sizes.
/// </summary>
[AbstractKind]
public abstract class LinearLayoutGroup : LayoutGroup
{
    [Stored] float spacing;
    /// <summary>
    /// Force expand gives a child a flexible size of at least 1, so it claims spare room even if
    /// its own elements ask for none.
    /// </summary>
    [Stored] bool childForceExpandWidth = true, childForceExpandHeight = true;
    /// <summary>
    /// Without control the group only positions the child, and the child's SizeDelta counts as both
    /// its minimum and its preferred size.
    /// </summary>
    [Stored] bool childControlWidth = true, childControlHeight = true;
    [Stored] bool childScaleWidth, childScaleHeight;
    [Stored] bool reverseArrangement;

    /// <summary>The gap between two neighbours along the main axis, in the group's units.</summary>
    public float Spacing
    {
        get => spacing;
        // The throw happens before Set is called, so a rejected value leaves the field as it was.
        // A negative spacing is accepted and makes neighbours overlap.
        set => Set(ref spacing, float.IsFinite(value) ? value : throw new ArgumentException($"A spacing must be finite, not {value}.", nameof(value)));
    }

    public bool ChildForceExpandWidth { get => childForceExpandWidth; set => Set(ref childForceExpandWidth, value); }
    public bool ChildForceExpandHeight { get => childForceExpandHeight; set => Set(ref childForceExpandHeight, value); }
    public bool ChildControlWidth { get => childControlWidth; set => Set(ref childControlWidth, value); }
    public bool ChildControlHeight { get => childControlHeight; set => Set(ref childControlHeight, value); }
    public bool ChildScaleWidth { get => childScaleWidth; set => Set(ref childScaleWidth, value); }
    public bool ChildScaleHeight { get => childScaleHeight; set => Set(ref childScaleHeight, value); }
    public bool ReverseArrangement { get => reverseArrangement; set => Set(ref reverseArrangement, value); }

    /// <summary>Sums (along the main axis) or maxima (across it) of the children's sizes, with the padding.</summary>
    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        float combinedPadding = axis == 0 ? Margins.Horizontal : Margins.Vertical;
        bool controlSize = axis == 0 ? childControlWidth : childControlHeight;
        bool useScale = axis == 0 ? childScaleWidth : childScaleHeight;
        bool forceExpand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        float totalMin = combinedPadding, totalPreferred = combinedPadding, totalFlexible = 0f;
        // True when the axis is not the group's line: a vertical group (true) on axis 0 gives
        // true, on axis 1 false.
        bool across = isVertical ^ (axis == 1);
        var children = RectChildren;
        for (int i = 0; i < children.Count; i++)
        {
            RectangleTransform child = children[i];
            GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
            float scale = useScale ? ScaleOf(child, axis) : 1f;
            if (across)
            {
                // Across the line children do not add up, so the padding is added to each child
                // before comparing; the largest decides.
                totalMin = MathF.Max(min * scale + combinedPadding, totalMin);
                totalPreferred = MathF.Max(preferred * scale + combinedPadding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min * scale + spacing;
                totalPreferred += preferred * scale + spacing;
                totalFlexible += flexible;
            }
        }
        if (!across && children.Count > 0)
        {
            // The loop added a gap after each child, the last included. Three children of 10 with
            // spacing 5 and padding 4 come to 49, less 5 is 44.
            totalMin -= spacing;
            totalPreferred -= spacing;
        }
        SetLayoutInputForAxis(totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible, axis);
    }

    /// <summary>Places the children along one axis inside the group's current size.</summary>
    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        Vector2 own = RectSize;
        float size = axis == 0 ? own.x : own.y;
        bool controlSize = axis == 0 ? childControlWidth : childControlHeight;
        bool useScale = axis == 0 ? childScaleWidth : childScaleHeight;
        bool forceExpand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        float alignment = GetAlignmentOnAxis(axis);
        bool across = isVertical ^ (axis == 1);
        var children = RectChildren;
        int count = children.Count;
        if (across)
        {
            float inner = size - (axis == 0 ? Margins.Horizontal : Margins.Vertical);
            for (int i = 0; i < count; i++)
            {
                RectangleTransform child = children[i];
                GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
                float scale = useScale ? ScaleOf(child, axis) : 1f;
                // The outer maximum keeps the upper bound from falling below min, where Math.Clamp
                // would throw. With inner 100, min 20 and preferred 60 a child gets 60, or 100 if
                // it is flexible.
                float required = Math.Clamp(inner, min, MathF.Max(min, flexible > 0f ? size : preferred));
                float start = GetStartOffset(axis, required * scale);
                if (controlSize)
                {
                    SetChildAlongAxis(child, axis, start, required, scale);
                }
                else
                {
                    float own1 = axis == 0 ? child.SizeDelta.x : child.SizeDelta.y;
                    // The child keeps its size and is shifted inside its slot: slot 100, own size
                    // 40 and alignment 0.5 move it by 30 at scale 1.
                    SetChildPositionAlongAxis(child, axis, start + (required - own1) * scale * alignment, scale);
                }
            }
            return;
        }

        float position = axis == 0 ? Margins.Left : Margins.Top;
        float flexibleMultiplier = 0f;
        // Positive only when the group is larger than its preferred total. With no flexible child
        // the whole line is then aligned as a block; otherwise 100 spare units over flexible sizes
        // 1 and 3 give a multiplier of 25, so shares of 25 and 75.
        float surplus = size - GetTotalPreferredSize(axis);
        if (surplus > 0f)
        {
            if (GetTotalFlexibleSize(axis) == 0f)
                position = GetStartOffset(axis, GetTotalPreferredSize(axis) - (axis == 0 ? Margins.Horizontal : Margins.Vertical));
            else
                flexibleMultiplier = surplus / GetTotalFlexibleSize(axis);
        }
        // Stays 0 when the totals are equal, which avoids dividing by zero. Minimum 100, preferred
        // 200 and size 150 give 0.5, so a child of 20 to 60 gets 40. Below the minimum total it is
        // clamped to 0, and the children overflow rather than shrink further.
        float minToPreferred = 0f;
        if (GetTotalMinSize(axis) != GetTotalPreferredSize(axis))
            minToPreferred = Math.Clamp((size - GetTotalMinSize(axis)) / (GetTotalPreferredSize(axis) - GetTotalMinSize(axis)), 0f, 1f);
        for (int n = 0; n < count; n++)
        {
            // Reversing changes only which child is taken next; positions still run from the left
            // or top edge.
            RectangleTransform child = children[reverseArrangement ? count - 1 - n : n];
            GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
            float scale = useScale ? ScaleOf(child, axis) : 1f;
            float childSize = min + (preferred - min) * minToPreferred + flexible * flexibleMultiplier;
            if (controlSize)
            {
                SetChildAlongAxis(child, axis, position, childSize, scale);
            }
            else
            {
                float own1 = axis == 0 ? child.SizeDelta.x : child.SizeDelta.y;
                SetChildPositionAlongAxis(child, axis, position + (childSize - own1) * scale * alignment, scale);
            }
            // Advances by the slot, not by the child's own size, so an uncontrolled child smaller
            // than its slot leaves the rest of it empty.
            position += childSize * scale + spacing;
        }
    }

    static void GetChildSizes(RectangleTransform child, int axis, bool controlSize, bool forceExpand,
        out float min, out float preferred, out float flexible)
    {
        if (!controlSize)
        {
            min = axis == 0 ? child.SizeDelta.x : child.SizeDelta.y;
            preferred = min;
            flexible = 0f;
        }
        else
        {
            // These come from the child's own layout elements, so they are current only if the
            // child's inputs were calculated before this group's.
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        if (forceExpand)
            flexible = MathF.Max(flexible, 1f);
    }
}
