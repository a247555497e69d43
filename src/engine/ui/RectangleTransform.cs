using System;

namespace KilnEngine;

/// <summary>
/// The transform of a UI element: a rectangle placed in its parent's rectangle by anchors, pivot and size.
/// One state is kept (anchors, anchored position, size difference, pivot); the offsets, the rectangle and the
/// local position are views of it. When a parent's rectangle changes, its children are placed again at once,
/// so a child always follows its parent.
/// </summary>
public partial class RectangleTransform : Transform
{
    internal static Kept State => AreaState<UiState>.Current.RectangleTransform;

    // A rectangle's world pose is seldom what a layout wants kept: the call that says so is clearer.
    internal override void NoteParentProperty() =>
        Log.Warning($"The parent of the rectangle transform '{Name}' is set through its parent property: SetParent says whether to keep the world pose.");

    [Stored] Vector2 anchorMin = new(0.5f, 0.5f);
    [Stored] Vector2 anchorMax = new(0.5f, 0.5f);
    [Stored] Vector2 anchoredPosition;
    [Stored] Vector2 sizeDelta = new(100f, 100f);
    [Stored] Vector2 pivot = new(0.5f, 0.5f);

    // Set while this transform writes its own local position, so that the write is not read back as a move.
    bool placing;
    Vector2 lastSize = new(float.NaN, float.NaN);

    /// <summary>The object whose layout sets some of this rectangle's values, or null.</summary>
    public EngineObject? DrivenBy { get; private set; }
    /// <summary>What RectangleTransform keeps in one engine run, part of <see cref="UiState"/>.</summary>
    internal sealed class Kept
    {
        public ReapplyDrivenLayoutCallback? ReapplyDrivenProperties;
    }

    /// <summary>Raised for a driven rectangle when its driven values should be set again by their driver.</summary>
    public static event ReapplyDrivenLayoutCallback? ReapplyDrivenProperties
    {
        add => State.ReapplyDrivenProperties += value;
        remove => State.ReapplyDrivenProperties -= value;
    }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => SetState(ref anchorMin, RequireFinite(value, "minimum anchor"));
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => SetState(ref anchorMax, RequireFinite(value, "maximum anchor"));
    }

    /// <summary>The pivot's place relative to the reference point between the anchors, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => SetState(ref anchoredPosition, RequireFinite(value, "anchored position"));
    }

    /// <summary>The size less the distance between the anchors.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => SetState(ref sizeDelta, RequireFinite(value, "size"));
    }

    /// <summary>The point, as a fraction of the rectangle, that the rectangle turns and scales about.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => SetState(ref pivot, RequireFinite(value, "pivot"));
    }

    /// <summary>The anchored position with the local z.</summary>
    public Vector3 AnchoredPosition3D
    {
        get => new(anchoredPosition.x, anchoredPosition.y, LocalPosition.z);
        set
        {
            if (!float.IsFinite(value.z))
                throw new ArgumentException($"A rectangle's z must be finite, not {value.z}.", nameof(value));
            anchoredPosition = RequireFinite(new Vector2(value.x, value.y), "anchored position");
            Place(value.z);
            Changed();
        }
    }

    /// <summary>The lower left corner less the lower left anchor point.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - Vector2.Scale(sizeDelta, pivot);
        set
        {
            Vector2 shift = RequireFinite(value, "offset") - OffsetMin;
            sizeDelta -= shift;
            anchoredPosition += Vector2.Scale(shift, Vector2.One - pivot);
            Moved();
        }
    }

    /// <summary>The upper right corner less the upper right anchor point.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + Vector2.Scale(sizeDelta, Vector2.One - pivot);
        set
        {
            Vector2 shift = RequireFinite(value, "offset") - OffsetMax;
            sizeDelta += shift;
            anchoredPosition += Vector2.Scale(shift, pivot);
            Moved();
        }
    }

    /// <summary>The rectangle in this transform's own space: its lower left corner lies at minus the pivot's share of the size.</summary>
    public Rect Rectangle
    {
        get
        {
            Vector2 size = Size;
            return new Rect(-pivot.x * size.x, -pivot.y * size.y, size.x, size.y);
        }
    }

    /// <summary>The size of the rectangle: the distance between the anchors in the parent plus the size difference.</summary>
    public Vector2 Size
    {
        get
        {
            Vector2 parentSize = Parent is RectangleTransform p ? p.Size : Vector2.Zero;
            return new Vector2(parentSize.x * (anchorMax.x - anchorMin.x) + sizeDelta.x,
                parentSize.y * (anchorMax.y - anchorMin.y) + sizeDelta.y);
        }
    }

    /// <summary>Sets the rectangle's size along one axis, keeping the anchors and the pivot's place.</summary>
    public void SetSizeWithCurrentAnchors(LayoutRectAxis axis, float size)
    {
        RequireFinite(size, "size");
        int a = AxisIndex(axis);
        Vector2 parentSize = Parent is RectangleTransform p ? p.Size : Vector2.Zero;
        Vector2 delta = sizeDelta;
        Put(ref delta, a, size - Of(parentSize, a) * (Of(anchorMax, a) - Of(anchorMin, a)));
        SizeDelta = delta;
    }

    /// <summary>Anchors the rectangle to one edge of its parent, <paramref name="inset"/> away from it and <paramref name="size"/> long across it.</summary>
    public void SetInsetAndSizeFromParentEdge(LayoutRectEdge edge, float inset, float size)
    {
        RequireFinite(inset, "inset");
        RequireFinite(size, "size");
        int a = edge is LayoutRectEdge.Top or LayoutRectEdge.Bottom ? 1 : edge is LayoutRectEdge.Left or LayoutRectEdge.Right ? 0
            : throw new ArgumentOutOfRangeException(nameof(edge), $"{(int)edge} is no edge (0 left, 1 right, 2 top, 3 bottom).");
        bool far = edge is LayoutRectEdge.Top or LayoutRectEdge.Right;
        float anchor = far ? 1f : 0f;
        Put(ref anchorMin, a, anchor);
        Put(ref anchorMax, a, anchor);
        Put(ref sizeDelta, a, size);
        Put(ref anchoredPosition, a, far ? -inset - size * (1f - Of(pivot, a)) : inset + size * Of(pivot, a));
        Moved();
    }

    /// <summary>The four corners in this transform's space, lower left first and clockwise, into the first four places of <paramref name="corners"/>.</summary>
    public void GetLocalCorners(Vector3[]? corners)
    {
        if (corners is null || corners.Length < 4)
        {
            Log.Error("Calling GetLocalCorners with an array that is null or has less than 4 elements.");
            return;
        }
        Rect r = Rectangle;
        corners[0] = new Vector3(r.x, r.y, 0f);
        corners[1] = new Vector3(r.x, r.y + r.height, 0f);
        corners[2] = new Vector3(r.x + r.width, r.y + r.height, 0f);
        corners[3] = new Vector3(r.x + r.width, r.y, 0f);
    }

    /// <summary>The four corners in world space, in the order of <see cref="GetLocalCorners"/>.</summary>
    public void GetWorldCorners(Vector3[]? corners)
    {
        if (corners is null || corners.Length < 4)
        {
            Log.Error("Calling GetWorldCorners with an array that is null or has less than 4 elements.");
            return;
        }
        GetLocalCorners(corners);
        Matrix4 toWorld = LocalToWorldMatrix;
        for (int i = 0; i < 4; i++)
            corners[i] = toWorld.MultiplyPoint3x4(corners[i]);
    }

    /// <summary>Places this rectangle and everything below it again now, and asks drivers to set their values again.</summary>
    public void ForceUpdateRectTransforms()
    {
        if (DrivenBy is not null && State.ReapplyDrivenProperties is { } drivers)
        {
            // One driver that fails is logged; the others still set their values and the rectangle is placed.
            foreach (ReapplyDrivenLayoutCallback driver in Delegate.EnumerateInvocationList(drivers))
            {
                try
                {
                    driver(this);
                }
                catch (Exception failure)
                {
                    Log.Exception(failure);
                }
            }
        }
        Place(LocalPosition.z);
        lastSize = new Vector2(float.NaN, float.NaN);
        Changed();
    }

    /// <summary>Records which object's layout sets this rectangle's values (null: none).</summary>
    public void SetDrivenBy(EngineObject? driver) => DrivenBy = driver;

    static int AxisIndex(LayoutRectAxis axis) => axis switch
    {
        LayoutRectAxis.Horizontal => 0,
        LayoutRectAxis.Vertical => 1,
        _ => throw new ArgumentOutOfRangeException(nameof(axis), $"{(int)axis} is no axis (0 horizontal, 1 vertical)."),
    };

    static float Of(Vector2 v, int axis) => axis == 0 ? v.x : v.y;

    static void Put(ref Vector2 v, int axis, float value)
    {
        if (axis == 0)
            v.x = value;
        else
            v.y = value;
    }

    static Vector2 RequireFinite(Vector2 value, string what)
    {
        if (!float.IsFinite(value.x) || !float.IsFinite(value.y))
            throw new ArgumentException($"A rectangle's {what} must be finite, not {value}.", nameof(value));
        return value;
    }

    static void RequireFinite(float value, string what)
    {
        if (!float.IsFinite(value))
            throw new ArgumentException($"A rectangle's {what} must be finite, not {value}.", nameof(value));
    }
}
