using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The base of the layout groups: it collects the active child rectangles that take part in layout, keeps
/// the negotiated sizes of both axes and places children inside its padding by its child alignment.
/// Any change of a setting, of the group's size or of its list of children marks the layout for a rebuild.
/// </summary>
[AbstractKind]
public abstract class LayoutGroup : ScriptComponent, ILayoutElement, ILayoutGroup, IRectangleListener, ICanvasElement
{
    static readonly RectangleOffset NoMargins = new();
    RectangleOffset? padding = new();
    [Stored] TextAnchor childAlignment = TextAnchor.UpperLeft;
    readonly List<RectangleTransform> rectChildren = [];
    Vector2 totalMin, totalPreferred, totalFlexible;

    // What the children and padding were at the last look; a difference marks the layout.
    int seenChildren = -1;
    long seenSignature;

    /// <summary>The margins inside the group's rectangle. It may be set to nothing, and then reads as nothing.</summary>
    public RectangleOffset? Padding
    {
        get => padding;
        set => Set(ref padding, value);
    }

    /// <summary>The margins that layout uses: no padding lays out as zero margins.</summary>
    protected RectangleOffset Margins => padding ?? NoMargins;

    public TextAnchor ChildAlignment
    {
        get => childAlignment;
        // Stored as given; a value outside upper left to lower right places children as upper left.
        set => Set(ref childAlignment, value);
    }

    /// <summary>The children laid out by the last computation of the horizontal input, in order.</summary>
    protected List<RectangleTransform> RectChildren => rectChildren;

    /// <summary>
    /// The group's rectangle. On an object with a plain transform there is none: the group then lays nothing out
    /// and marks nothing, without a failure.
    /// </summary>
    protected RectangleTransform? Rect => SceneObject?.Transform as RectangleTransform;

    /// <summary>The size of the group's rectangle; nothing without one.</summary>
    protected Vector2 RectSize => Rect?.Size ?? Vector2.Zero;

    public virtual float MinWidth => GetTotalMinSize(0);
    public virtual float PreferredWidth => GetTotalPreferredSize(0);
    public virtual float FlexibleWidth => GetTotalFlexibleSize(0);
    public virtual float MinHeight => GetTotalMinSize(1);
    public virtual float PreferredHeight => GetTotalPreferredSize(1);
    public virtual float FlexibleHeight => GetTotalFlexibleSize(1);
    public virtual int LayoutPriority => 0;

    /// <summary>Collects the children that take part: active, with a rectangle, not ignoring layout.</summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
        rectChildren.Clear();
        Transform own = Transform;
        for (int i = 0; i < own.ChildCount; i++)
        {
            if (own.GetChild(i) is RectangleTransform child && child.SceneObject is { ActiveInHierarchy: true } && !Ignored(child))
                rectChildren.Add(child);
        }
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    protected float GetTotalMinSize(int axis) => axis == 0 ? totalMin.x : totalMin.y;

    protected float GetTotalPreferredSize(int axis) => axis == 0 ? totalPreferred.x : totalPreferred.y;

    protected float GetTotalFlexibleSize(int axis) => axis == 0 ? totalFlexible.x : totalFlexible.y;

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        if (axis == 0)
        {
            totalMin.x = min;
            totalPreferred.x = preferred;
            totalFlexible.x = flexible;
        }
        else
        {
            totalMin.y = min;
            totalPreferred.y = preferred;
            totalFlexible.y = flexible;
        }
    }

    /// <summary>Where along <paramref name="axis"/> content of <paramref name="requiredSpace"/> starts, by padding and alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpace)
    {
        RectangleOffset margins = Margins;
        float withPadding = requiredSpace + (axis == 0 ? margins.Horizontal : margins.Vertical);
        Vector2 size = RectSize;
        float available = axis == 0 ? size.x : size.y;
        float surplus = available - withPadding;
        return (axis == 0 ? margins.Left : margins.Top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>0 for the start (left, top), 0.5 for the middle, 1 for the end (right, bottom).</summary>
    protected float GetAlignmentOnAxis(int axis)
    {
        int anchor = childAlignment is >= TextAnchor.UpperLeft and <= TextAnchor.LowerRight ? (int)childAlignment : 0;
        return axis == 0 ? anchor % 3 * 0.5f : anchor / 3 * 0.5f;
    }

    /// <summary>Places a child <paramref name="position"/> from the start edge of the axis (left, top), keeping its size.</summary>
    protected void SetChildPositionAlongAxis(RectangleTransform child, int axis, float position, float scale)
    {
        Vector2 size = child.SizeDelta;
        SetChildAlongAxis(child, axis, position, axis == 0 ? size.x : size.y, scale);
    }

    /// <summary>
    /// Places and sizes a child along one axis, measured from the left or the top edge. A child drawn at
    /// <paramref name="scale"/> covers <paramref name="size"/> × scale from the position, whatever its pivot.
    /// </summary>
    protected void SetChildAlongAxis(RectangleTransform child, int axis, float position, float size, float scale = 1f)
    {
        if (child is null)
            return;
        child.SetDrivenBy(this);
        position = Sane(position);
        size = Sane(size);
        child.SetInsetAndSizeFromParentEdge(axis == 0 ? LayoutRectEdge.Left : LayoutRectEdge.Top, position, size);
        if (scale == 1f || !float.IsFinite(scale))
            return;
        // The pivot sits at its place within the scaled rectangle, not within the unscaled one.
        Vector2 at = child.AnchoredPosition;
        Vector2 pivot = child.Pivot;
        if (axis == 0)
            at.x = position + size * pivot.x * scale;
        else
            at.y = -position - size * (1f - pivot.y) * scale;
        child.AnchoredPosition = at;
    }

    /// <summary>A child's own scale along the axis, when the group is asked to use it.</summary>
    protected static float ScaleOf(RectangleTransform child, int axis)
    {
        Vector3 scale = child.LocalScale;
        return axis == 0 ? scale.x : scale.y;
    }

    /// <summary>Marks the layout for the next canvas update.</summary>
    protected void SetDirty()
    {
        if (SceneObject is not null && IsActiveAndEnabled && !CanvasUpdates.IsRebuildingLayout)
            LayoutRebuilds.MarkForRebuild(Rect);
    }

    public Transform? ElementTransform => SceneObject?.Transform;

    public bool IsElementDestroyed => !IsAlive;

    /// <summary>At the layout stage a group that is the root of its layout negotiates the whole tree below it.</summary>
    public virtual void Rebuild(CanvasUpdateStage stage)
    {
        if (stage == CanvasUpdateStage.Layout && SceneObject is { ActiveInHierarchy: true } && Rect is { } rect)
            LayoutTree.Rebuild(rect);
    }

    public virtual void LayoutComplete() { }

    public virtual void GraphicUpdateComplete() { }

    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetDirty();
    }

    protected override void OnEnable()
    {
        LayoutTree.Register(this);
        seenChildren = -1;
        SetDirty();
    }

    protected override void OnDisable()
    {
        LayoutTree.Unregister(this);
        // The children keep their last places; the layout of the parent no longer counts this group.
        if (Transform.Parent is RectangleTransform parent)
            LayoutRebuilds.MarkForRebuild(parent);
    }

    void IRectangleListener.RectangleChanged(bool resized)
    {
        if (resized)
            SetDirty();
    }

    /// <summary>Marks the layout when a child came, went, was switched on or off, or the padding changed.</summary>
    internal void MarkIfChildrenChanged()
    {
        Transform own = Transform;
        int count = own.ChildCount;
        RectangleOffset margins = Margins;
        long signature = margins.Left * 31L + margins.Right * 131L + margins.Top * 521L + margins.Bottom * 1031L;
        for (int i = 0; i < count; i++)
        {
            Transform child = own.GetChild(i);
            signature = signature * 16777619L + child.GetHashCode() * 2L + (child.SceneObject is { ActiveInHierarchy: true } ? 1 : 0);
        }
        if (count == seenChildren && signature == seenSignature)
            return;
        seenChildren = count;
        seenSignature = signature;
        SetDirty();
    }

    static bool Ignored(RectangleTransform child)
    {
        IReadOnlyList<Component> components = child.SceneObject!.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutIgnorer { IgnoreLayout: true } and Behaviour { IsActiveAndEnabled: true })
                return true;
        }
        return false;
    }

    // A layout never hands a rectangle a size that is not a number: such an input counts as nothing.
    static float Sane(float value) => float.IsFinite(value) ? value : 0f;
}
