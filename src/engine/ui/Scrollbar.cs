using System;

namespace KilnEngine;

/// <summary>
/// A UI bar with a handle that scrolls a view. The value (0 to 1) places the handle, whose length is the size
/// share of the bar; steps, when more than one, make the value snap. Dragging the handle moves it under the
/// pointer, a press on the track beside it pages by one handle length, and again while it is held, until the
/// handle reaches the pointer. The value-changed event fires once for each real change.
/// </summary>
public class Scrollbar : Selectable, ICanvasElement, IBeginDragHandler, IDragHandler, IEndDragHandler,
    IInitializePotentialDragHandler
{
    [Stored] RectangleTransform? handleRect;
    [Stored] ScrollbarOrientation direction = ScrollbarOrientation.LeftToRight;
    [Stored] float value, size = 0.2f;
    [Stored] int numberOfSteps;
    UiFloatEvent valueChanged = new();
    Vector2 grabOffset;
    bool dragging;

    // Held on the track, the bar pages again after a pause and then at a steady pace (unscaled seconds).
    const float RepeatDelay = 0.3f, RepeatInterval = 0.1f;
    PointerEventData? held;
    float untilRepeat;

    public RectangleTransform? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            UpdateVisuals();
        }
    }

    public ScrollbarOrientation Direction
    {
        get => direction;
        set
        {
            if (value is < ScrollbarOrientation.LeftToRight or > ScrollbarOrientation.TopToBottom)
                throw new ArgumentOutOfRangeException(nameof(value), $"{(int)value} is no direction (0 left to right to 3 top to bottom).");
            direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>The scroll position from 0 to 1, snapped to the steps when there are more than one.</summary>
    public float Value
    {
        get
        {
            float v = value;
            if (numberOfSteps > 1)
                v = MathF.Round(v * (numberOfSteps - 1)) / (numberOfSteps - 1);
            return v;
        }
        set => Set(value, sendCallback: true);
    }

    /// <summary>The handle's length as a share of the bar, from 0 to 1.</summary>
    public float Size
    {
        get => size;
        set
        {
            size = Math.Clamp(Finite(value), 0f, 1f);
            UpdateVisuals();
        }
    }

    /// <summary>How many places the value may take; 0 or 1 leaves it free. At most 11, as many as a bar can show.</summary>
    public int NumberOfSteps
    {
        get => numberOfSteps;
        set
        {
            numberOfSteps = Math.Clamp(value, 0, 11);
            Set(this.value, sendCallback: true);
            UpdateVisuals();
        }
    }

    public UiFloatEvent ValueChanged
    {
        get => valueChanged;
        set => valueChanged = value ?? new UiFloatEvent();
    }

    public virtual void SetValueWithoutNotify(float input) => Set(input, sendCallback: false);

    int Axis => direction is ScrollbarOrientation.LeftToRight or ScrollbarOrientation.RightToLeft ? 0 : 1;

    bool Reversed => direction is ScrollbarOrientation.RightToLeft or ScrollbarOrientation.TopToBottom;

    public void SetDirection(ScrollbarOrientation newDirection, bool includeRectLayouts)
    {
        var from = (Axis, Reversed);
        Direction = newDirection;
        if (includeRectLayouts)
            RectangleUtility.FlipForDirection(Transform, from, (Axis, Reversed));
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!MayDrag(eventData) || handleRect is null)
            return;
        dragging = true;
        grabOffset = Vector2.Zero;
        if (RectangleUtility.RectangleContainsScreenPoint(handleRect, eventData.PressPosition, eventData.PressEventCamera)
            && RectangleUtility.ScreenPointToLocalPointInRectangle(handleRect, eventData.PressPosition, eventData.PressEventCamera, out Vector2 local))
            grabOffset = local - handleRect.Rectangle.Center;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (MayDrag(eventData) && handleRect is not null)
            UpdateDrag(eventData);
    }

    public virtual void OnEndDrag(PointerEventData eventData) => dragging = false;

    /// <summary>A press on the track beside the handle pages one handle length towards the press; held, it goes on paging.</summary>
    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!MayDrag(eventData))
            return;
        base.OnPointerDown(eventData);
        if (PageTowards(eventData))
        {
            held = eventData;
            untilRepeat = RepeatDelay;
        }
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        held = null;
        base.OnPointerUp(eventData);
    }

    protected override void OnFrame()
    {
        if (held is null)
            return;
        if (!IsPointerDown || !IsInteractable())
        {
            held = null;
            return;
        }
        untilRepeat -= Time.UnscaledDeltaTime;
        if (untilRepeat > 0f)
            return;
        untilRepeat += RepeatInterval;
        if (!PageTowards(held))
            held = null;
    }

    /// <summary>Pages one handle length towards the pointer; false once the pointer is on the handle (or the bar cannot tell).</summary>
    bool PageTowards(PointerEventData eventData)
    {
        if (handleRect is null || dragging || RectangleUtility.RectangleContainsScreenPoint(handleRect, eventData.Position, eventData.EnterEventCamera))
            return false;
        if (!RectangleUtility.ScreenPointToLocalPointInRectangle(handleRect, eventData.Position, eventData.PressEventCamera, out Vector2 local))
            return false;
        float beyond = Axis == 0 ? local.x : local.y;
        float page = size > 0f ? size : 0.1f;
        Set(value + ((beyond < 0f) != Reversed ? -page : page), sendCallback: true);
        return true;
    }

    public override void OnMove(AxisEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            base.OnMove(eventData);
            return;
        }
        float step = numberOfSteps > 1 ? 1f / (numberOfSteps - 1) : 0.1f;
        int sign = StepAlongAxis(eventData.MoveDir, Axis, Reversed);
        if (sign == 0)
            base.OnMove(eventData);
        else
            Set(value + sign * step, sendCallback: true);
    }

    public override Selectable? FindSelectableOnLeft() => Navigation.mode == UiNavigationMode.Automatic && Axis == 0 ? null : base.FindSelectableOnLeft();

    public override Selectable? FindSelectableOnRight() => Navigation.mode == UiNavigationMode.Automatic && Axis == 0 ? null : base.FindSelectableOnRight();

    public override Selectable? FindSelectableOnUp() => Navigation.mode == UiNavigationMode.Automatic && Axis == 1 ? null : base.FindSelectableOnUp();

    public override Selectable? FindSelectableOnDown() => Navigation.mode == UiNavigationMode.Automatic && Axis == 1 ? null : base.FindSelectableOnDown();

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        eventData.UseDragThreshold = false;
    }

    public Transform? ElementTransform => SceneObject?.Transform;

    public bool IsElementDestroyed => !IsAlive;

    public virtual void Rebuild(CanvasUpdateStage stage)
    {
        if (stage == CanvasUpdateStage.BeforeLayout)
            UpdateVisuals();
    }

    public virtual void LayoutComplete() { }

    public virtual void GraphicUpdateComplete() { }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    protected override void OnDisable()
    {
        dragging = false;
        held = null;
        base.OnDisable();
    }

    void Set(float input, bool sendCallback)
    {
        float before = Value;
        value = Math.Clamp(Finite(input), 0f, 1f);
        if (before == Value)
            return;
        UpdateVisuals();
        if (sendCallback)
            valueChanged.Invoke(Value);
    }

    bool MayDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        return IsActiveAndEnabled && IsInteractable() && eventData.Button == PointerButton.Left;
    }

    void UpdateDrag(PointerEventData eventData)
    {
        if (handleRect!.Parent is not RectangleTransform track)
            return;
        if (!RectangleUtility.ScreenPointToLocalPointInRectangle(track, eventData.Position, eventData.PressEventCamera, out Vector2 local))
            return;
        Rect area = track.Rectangle;
        // Where the handle's lower corner would be, relative to the track's corner.
        Vector2 handleAnchored = handleRect.Rectangle.Size - handleRect.SizeDelta;
        Vector2 corner = local - grabOffset - area.Position - handleAnchored * 0.5f;
        float room = (Axis == 0 ? area.width : area.height) * (1f - size);
        if (!(room > 0f))
            return;
        float along = (Axis == 0 ? corner.x : corner.y) / room;
        Set(Reversed ? 1f - along : along, sendCallback: true);
    }

    void UpdateVisuals()
    {
        if (handleRect is not { IsAlive: true })
            return;
        float movement = Math.Clamp(Value, 0f, 1f) * (1f - size);
        Vector2 min = Vector2.Zero, max = Vector2.One;
        float lo = Reversed ? 1f - movement - size : movement;
        float hi = Reversed ? 1f - movement : movement + size;
        if (Axis == 0)
        {
            min.x = lo;
            max.x = hi;
        }
        else
        {
            min.y = lo;
            max.y = hi;
        }
        handleRect.AnchorMin = min;
        handleRect.AnchorMax = max;
    }

    static float Finite(float value) => float.IsFinite(value) ? value : throw new ArgumentException($"A scroll bar takes finite numbers, not {value}.", nameof(value));
}
