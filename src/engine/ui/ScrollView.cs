using System;

namespace KilnEngine;

/// <summary>
/// A UI area that moves a content rectangle inside a viewport: by dragging, by the scroll wheel and by its
/// scroll bars. Past the content's edges it springs back (elastic), stops (clamped) or goes on (unrestricted);
/// let go, it glides on and slows down (inertia). The viewport clips what lies outside it. Its value-changed
/// event carries the normalised position and fires once for each frame in which the view moved.
/// </summary>
public partial class ScrollView : ScriptComponent, ICanvasElement, ILayoutElement, ILayoutGroup, IInitializePotentialDragHandler,
    IBeginDragHandler, IEndDragHandler, IDragHandler, IScrollHandler
{
    [Stored] RectangleTransform? content, viewport;
    [Stored] Scrollbar? horizontalScrollbar, verticalScrollbar;
    UiVector2Event valueChanged = new();
    Vector2 velocity;

    public RectangleTransform? Content
    {
        get => content;
        set
        {
            content = value;
            SetDirty();
        }
    }

    [field: Stored]
    public bool Horizontal { get; set; } = true;

    [field: Stored]
    public bool Vertical { get; set; } = true;

    /// <summary>Stored as given; a value other than the three kinds neither springs back nor clamps.</summary>
    [field: Stored] public ScrollMovementKind MovementType { get; set; } = ScrollMovementKind.Elastic;

    /// <summary>How long, in seconds, the content takes to spring back inside the view; stored as given, used as at least 0.</summary>
    [field: Stored] public float Elasticity { get => field; set => field = Finite(value); } = DefaultElasticity;

    [field: Stored]
    public bool Inertia { get; set; } = true;

    /// <summary>
    /// The share of the speed kept after one second of gliding, from 0 (stops at once) to 1 (never slows);
    /// stored as given, used clamped to that range.
    /// </summary>
    [field: Stored] public float DecelerationRate { get => field; set => field = Finite(value); } = DefaultDecelerationRate;

    /// <summary>Units moved per step of the scroll wheel.</summary>
    [field: Stored] public float ScrollSensitivity { get => field; set => field = Finite(value); } = DefaultScrollSensitivity;

    /// <summary>The rectangle the content is seen through; without one, the scroll view's own rectangle.</summary>
    public RectangleTransform? Viewport
    {
        get => viewport;
        set
        {
            viewport = value;
            SetDirty();
        }
    }

    public Scrollbar? HorizontalScrollbar
    {
        get => horizontalScrollbar;
        set => Link(ref horizontalScrollbar, value, SetHorizontalNormalizedPosition);
    }

    public Scrollbar? VerticalScrollbar
    {
        get => verticalScrollbar;
        set => Link(ref verticalScrollbar, value, SetVerticalNormalizedPosition);
    }

    [field: Stored] public ScrollbarShowRule HorizontalScrollbarVisibility { get; set; } = ScrollbarShowRule.Permanent;

    [field: Stored] public ScrollbarShowRule VerticalScrollbarVisibility { get; set; } = ScrollbarShowRule.Permanent;

    /// <summary>The gap between the viewport and a bar that hides and expands it.</summary>
    [field: Stored] public float HorizontalScrollbarSpacing { get => field; set => field = Finite(value); }

    [field: Stored] public float VerticalScrollbarSpacing { get => field; set => field = Finite(value); }

    public UiVector2Event ValueChanged
    {
        get => valueChanged;
        set => valueChanged = value ?? new UiVector2Event();
    }

    /// <summary>The content's speed in units a second.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = new Vector2(Finite(value.x), Finite(value.y));
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.x, 0);
            SetNormalizedPosition(value.y, 1);
        }
    }

    /// <summary>0 shows the content's left edge, 1 its right edge.</summary>
    public float HorizontalNormalizedPosition
    {
        get => NormalizedPositionOf(0);
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>0 shows the content's bottom edge, 1 its top edge.</summary>
    public float VerticalNormalizedPosition
    {
        get => NormalizedPositionOf(1);
        set => SetNormalizedPosition(value, 1);
    }

    /// <summary>Active and enabled with a content to move.</summary>
    public virtual bool IsActive() => IsActiveAndEnabled && content is { IsAlive: true };

    public virtual void StopMovement() => velocity = Vector2.Zero;

    // A scroll view takes no part in its parent's layout sizes: every value says nothing.
    public virtual float MinWidth => -1f;
    public virtual float PreferredWidth => -1f;
    public virtual float FlexibleWidth => -1f;
    public virtual float MinHeight => -1f;
    public virtual float PreferredHeight => -1f;
    public virtual float FlexibleHeight => -1f;
    public virtual int LayoutPriority => -1;

    public virtual void CalculateLayoutInputHorizontal() { }

    public virtual void CalculateLayoutInputVertical() { }

    /// <summary>Shows or hides the horizontal bar by need and makes room for it in the viewport.</summary>
    public virtual void SetLayoutHorizontal() => UpdateScrollbarVisibility();

    public virtual void SetLayoutVertical() => UpdateScrollbarVisibility();

    public Transform? ElementTransform => SceneObject?.Transform;

    public bool IsElementDestroyed => !IsAlive;

    public virtual void Rebuild(CanvasUpdateStage stage)
    {
        if (stage == CanvasUpdateStage.LateBeforeRendering)
        {
            UpdateBounds();
            UpdateScrollbars(Vector2.Zero);
            UpdatePrevious();
        }
    }

    public virtual void LayoutComplete() { }

    public virtual void GraphicUpdateComplete() { }

    protected override void OnEnable()
    {
        Link(ref horizontalScrollbar, horizontalScrollbar, SetHorizontalNormalizedPosition);
        Link(ref verticalScrollbar, verticalScrollbar, SetVerticalNormalizedPosition);
        SetDirty();
    }

    protected override void OnDisable()
    {
        horizontalScrollbar?.ValueChanged.RemoveListener(SetHorizontalNormalizedPosition);
        verticalScrollbar?.ValueChanged.RemoveListener(SetVerticalNormalizedPosition);
        dragging = false;
        scrolling = false;
        velocity = Vector2.Zero;
        ClearClipping();
    }

    void Link(ref Scrollbar? field, Scrollbar? value, UiActionFloatCallback listener)
    {
        field?.ValueChanged.RemoveListener(listener);
        field = value;
        if (value is not null && IsActiveAndEnabled)
        {
            value.ValueChanged.RemoveListener(listener);
            value.ValueChanged.AddListener(listener);
        }
        SetDirty();
    }

    void SetHorizontalNormalizedPosition(float value) => SetNormalizedPosition(value, 0);

    void SetVerticalNormalizedPosition(float value) => SetNormalizedPosition(value, 1);

    void SetDirty()
    {
        if (SceneObject is not null && IsActiveAndEnabled && Transform is RectangleTransform rect && !CanvasUpdates.IsRebuildingLayout)
            LayoutRebuilds.MarkForRebuild(rect);
    }

    static float Finite(float value) => float.IsFinite(value) ? value : throw new ArgumentException($"A scroll view takes finite numbers, not {value}.", nameof(value));

    const float DefaultElasticity = 0.1f, DefaultDecelerationRate = 0.135f, DefaultScrollSensitivity = 1f;

    /// <summary>
    /// A JSON text sets the numbers past their setters. One that is not finite would make every later frame's motion
    /// NaN: it goes back to its default, and the read fails in the setters' words.
    /// </summary>
    protected internal override void OnStoredFieldsSet()
    {
        base.OnStoredFieldsSet();
        float refused = 0f;
        Elasticity = FiniteOr(Elasticity, DefaultElasticity, ref refused);
        DecelerationRate = FiniteOr(DecelerationRate, DefaultDecelerationRate, ref refused);
        ScrollSensitivity = FiniteOr(ScrollSensitivity, DefaultScrollSensitivity, ref refused);
        HorizontalScrollbarSpacing = FiniteOr(HorizontalScrollbarSpacing, 0f, ref refused);
        VerticalScrollbarSpacing = FiniteOr(VerticalScrollbarSpacing, 0f, ref refused);
        if (!float.IsFinite(refused))
            Finite(refused);
    }

    static float FiniteOr(float value, float fallback, ref float refused)
    {
        if (float.IsFinite(value))
            return value;
        if (float.IsFinite(refused))
            refused = value;
        return fallback;
    }
}
