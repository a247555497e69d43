/*
 * Turns presses, drags and axis moves into a number within a range and shows it through the
 * anchors of a fill and a handle. Each change of the number ends in Set, which checks, clamps and
 * rounds it, redraws, and then tells the listeners if asked to. A press decides the grab offset
 * that the drags after it subtract, so OnPointerDown has to come before OnDrag. Pointer positions
 * become a fraction of the track and go through NormalizedValue, while moves add a step to Value
 * directly.
 */
using System;

namespace KilnEngine;

/// <summary>
/// A UI control that picks a number between a minimum and a maximum by dragging its handle, pressing on its
/// track or moving with the keys. The fill rectangle reaches from the start to the value and the handle sits
/// at the value, both set through their anchors. The value-changed event fires once for each real change.
/// </summary>
public class Slider : Selectable, ICanvasElement, IDragHandler, IInitializePotentialDragHandler
{
    [Stored] RectangleTransform? fillRect, handleRect;
    [Stored] SliderOrientation direction = SliderOrientation.LeftToRight;
    /// <summary>
    /// The minimum may lie above the maximum: Clamp sorts the two, and the fraction still runs from
    /// the minimum to the maximum. With 10 and 0, a value of 7.5 lies at 0.25.
    /// </summary>
    [Stored] float minValue, maxValue = 1f, value;
    [Stored] bool wholeNumbers;
    UiFloatEvent valueChanged = new();
    /// <summary>
    /// Where the last press hit the handle, in the handle's local space; zero after a press beside
    /// it. It stays fixed for the whole drag.
    /// </summary>
    Vector2 grabOffset;

    public RectangleTransform? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            UpdateVisuals();
        }
    }

    public RectangleTransform? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            UpdateVisuals();
        }
    }

    public SliderOrientation Direction
    {
        get => direction;
        set
        {
            // The check relies on the enum's numbers running from 0 to 3 without a gap.
            if (value is < SliderOrientation.LeftToRight or > SliderOrientation.TopToBottom)
                throw new ArgumentOutOfRangeException(nameof(value), $"{(int)value} is no direction (0 left to right to 3 top to bottom).");
            direction = value;
            UpdateVisuals();
        }
    }

    public float MinValue
    {
        get => minValue;
        set
        {
            if (minValue == Finite(value))
                return;
            minValue = value;
            // Pulls the value into the new range, which fires the event if it had to move.
            Set(this.value, sendCallback: true);
            UpdateVisuals();
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            if (maxValue == Finite(value))
                return;
            maxValue = value;
            Set(this.value, sendCallback: true);
            // Needed even when Set changed nothing, because the fraction depends on the range: a
            // value of 0.5 moves from 0.5 to 0.25 of the track when the maximum goes from 1 to 2.
            UpdateVisuals();
        }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            if (wholeNumbers == value)
                return;
            wholeNumbers = value;
            // Switched on, this rounds the stored value, so 2.7 becomes 3 and the event fires;
            // switched off, the rounded value stays.
            Set(this.value, sendCallback: true);
            UpdateVisuals();
        }
    }

    public virtual float Value
    {
        get => wholeNumbers ? MathF.Round(value) : value;
        set => Set(value, sendCallback: true);
    }

    /// <summary>The value as a fraction from the minimum (0) to the maximum (1); 0 when both are equal.</summary>
    public float NormalizedValue
    {
        // Equal bounds are handled first, as the division would otherwise be by zero.
        get => minValue == maxValue ? 0f : Math.Clamp((Value - minValue) / (maxValue - minValue), 0f, 1f);
        // Passes through Value, so whole numbers still snap: 0.34 on a range of 0 to 10 gives 3.4,
        // is stored as 3 and reads back as 0.3.
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(Finite(value), 0f, 1f);
    }

    public UiFloatEvent ValueChanged
    {
        get => valueChanged;
        // Null becomes an empty event, so Set can invoke it without a check.
        set => valueChanged = value ?? new UiFloatEvent();
    }

    public virtual void SetValueWithoutNotify(float input) => Set(input, sendCallback: false);

    /// <summary>0 for a horizontal slider, 1 for a vertical one.</summary>
    int Axis => direction is SliderOrientation.LeftToRight or SliderOrientation.RightToLeft ? 0 : 1;

    bool Reversed => direction is SliderOrientation.RightToLeft or SliderOrientation.TopToBottom;

    /// <summary>Sets the direction; with <paramref name="includeRectLayouts"/> the slider's rectangles are flipped to match.</summary>
    public void SetDirection(SliderOrientation newDirection, bool includeRectLayouts)
    {
        // Taken before the direction changes, since both are computed from it and the flip needs
        // the old and the new pair.
        var from = (Axis, Reversed);
        Direction = newDirection;
        if (includeRectLayouts)
            RectangleUtility.FlipForDirection(Transform, from, (Axis, Reversed));
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!MayDrag(eventData))
            return;
        base.OnPointerDown(eventData);
        // Cleared first, so that an offset from an earlier press cannot shift this one.
        grabOffset = Vector2.Zero;
        // Pressed on the handle, the handle keeps its place under the pointer; pressed beside it, it jumps there.
        if (handleRect is not null && RectangleUtility.RectangleContainsScreenPoint(handleRect, eventData.Position, eventData.EnterEventCamera)
            && RectangleUtility.ScreenPointToLocalPointInRectangle(handleRect, eventData.Position, eventData.PressEventCamera, out Vector2 local))
            grabOffset = local;
        else
            UpdateDrag(eventData);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (MayDrag(eventData))
            UpdateDrag(eventData);
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        eventData.UseDragThreshold = false;
    }

    /// <summary>A key along the slider's axis steps the value (a tenth of the range, or one whole number) unless a neighbour lies that way.</summary>
    public override void OnMove(AxisEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            base.OnMove(eventData);
            return;
        }
        // A range of 0 to 50 steps by 5.
        float step = wholeNumbers ? 1f : (maxValue - minValue) * 0.1f;
        // Zero means the move crosses the axis or a neighbour lies that way; the base method then
        // moves the selection instead.
        int sign = StepAlongAxis(eventData.MoveDir, Axis, Reversed);
        if (sign == 0)
            base.OnMove(eventData);
        else
            Set(Value + sign * step, sendCallback: true);
    }

    // Automatic navigation leaves the slider's own axis to the slider.
    public override Selectable? FindSelectableOnLeft() => Navigation.mode == UiNavigationMode.Automatic && Axis == 0 ? null : base.FindSelectableOnLeft();

    public override Selectable? FindSelectableOnRight() => Navigation.mode == UiNavigationMode.Automatic && Axis == 0 ? null : base.FindSelectableOnRight();

    /// <summary>
    /// Null along the slider's own axis is what lets StepAlongAxis return a step; across it the
    /// usual search goes on.
    /// </summary>
    public override Selectable? FindSelectableOnUp() => Navigation.mode == UiNavigationMode.Automatic && Axis == 1 ? null : base.FindSelectableOnUp();

    public override Selectable? FindSelectableOnDown() => Navigation.mode == UiNavigationMode.Automatic && Axis == 1 ? null : base.FindSelectableOnDown();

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
        // The stored value may not fit the range or the rounding yet, so it is corrected here
        // without an event. Set returns early when nothing changes, hence the separate redraw.
        Set(value, sendCallback: false);
        UpdateVisuals();
    }

    protected virtual void Set(float input, bool sendCallback)
    {
        float clamped = Clamp(Finite(input));
        if (value == clamped)
            return;
        // Stored before the redraw and the event, so both read the new value, and a listener that
        // sets the same value again ends at the comparison above.
        value = clamped;
        UpdateVisuals();
        if (sendCallback)
            valueChanged.Invoke(clamped);
    }

    float Clamp(float input)
    {
        // Math.Clamp throws when its lower bound exceeds the upper one, so the bounds are sorted
        // first.
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        float v = Math.Clamp(input, lo, hi);
        // MathF.Round takes halves to the even number: 2.5 gives 2 and 3.5 gives 4.
        return wholeNumbers ? MathF.Round(v) : v;
    }

    bool MayDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        return IsActiveAndEnabled && IsInteractable() && eventData.Button == PointerButton.Left;
    }

    void UpdateDrag(PointerEventData eventData)
    {
        // The handle's parent serves as the track; the fill's parent stands in when there is no
        // handle or its parent is no rectangle.
        RectangleTransform? track = handleRect?.Parent as RectangleTransform ?? fillRect?.Parent as RectangleTransform;
        if (track is null)
            return;
        Rect area = track.Rectangle;
        float length = Axis == 0 ? area.width : area.height;
        // Written as a negation so that a NaN length is turned away along with zero.
        if (!(length > 0f) || !RectangleUtility.ScreenPointToLocalPointInRectangle(track, eventData.Position, eventData.PressEventCamera, out Vector2 local))
            return;
        // Makes the point relative to the track's corner. On a track from -100 with length 200, a
        // pointer at 50 and an offset of 10 give 140, so 0.7, or 0.3 when reversed.
        local -= area.Position + grabOffset;
        float along = Math.Clamp((Axis == 0 ? local.x : local.y) / length, 0f, 1f);
        NormalizedValue = Reversed ? 1f - along : along;
    }

    /// <summary>Puts the fill's far edge and the handle at the value, through their anchors along the axis.</summary>
    void UpdateVisuals()
    {
        float at = NormalizedValue;
        int axis = Axis;
        if (fillRect is { IsAlive: true })
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            if (fillRect.SceneObject?.GetComponent<Image>() is { Type: ImageDrawKind.Filled } filled)
            {
                // A filled image draws the share itself, so its rectangle keeps the full track.
                filled.FillAmount = at;
            }
            else if (Reversed)
            {
                // Reversed, the fill grows from the far end: at 0.25 it spans 0.75 to 1.
                Put(ref min, axis, 1f - at);
            }
            else
            {
                Put(ref max, axis, at);
            }
            fillRect.AnchorMin = min;
            fillRect.AnchorMax = max;
        }
        if (handleRect is { IsAlive: true })
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            // Equal anchors pin the handle to one point along the axis, while across it the
            // anchors still span the track.
            Put(ref min, axis, Reversed ? 1f - at : at);
            Put(ref max, axis, Reversed ? 1f - at : at);
            handleRect.AnchorMin = min;
            handleRect.AnchorMax = max;
        }
    }

    static void Put(ref Vector2 v, int axis, float value)
    {
        if (axis == 0)
            v.x = value;
        else
            v.y = value;
    }

    /// <summary>
    /// NaN would pass through Math.Clamp and never equal the stored value, so Set would see a
    /// change each time.
    /// </summary>
    static float Finite(float value) => float.IsFinite(value) ? value : throw new ArgumentException($"A slider takes finite numbers, not {value}.", nameof(value));
}
