/*
 * Turns one frame of mouse, touch, and key input into UI events. A mouse or touch pass fills a
 * pointer's kept event data and finds what lies under it, then hands the data to the shared press,
 * move and drag steps. Those steps remember the pressed, dragged and hovered objects in that data,
 * so a later frame can finish what an earlier one began. Press runs before move and drag because
 * it sets the drag target and start position they rely on. The selection steps work apart from the
 * pointers: they send update, move, submit and cancel to the selected object and report whether
 * the event was used.
 */
using System;
using System.Collections.Generic;
using System.Collections.Immutable;

namespace KilnEngine;

public partial class InputSource
{
    /// <summary>
    /// Indexed by the same number that is passed to the provider's button queries, so the order
    /// must match the provider's button numbering.
    /// </summary>
    static readonly ImmutableArray<PointerButton> mouseButtons = [PointerButton.Left, PointerButton.Right, PointerButton.Middle];

    void ProcessMouse(EventSystem es, UiInputProvider input)
    {
        Vector2 position = input.MousePosition;
        // Activation clears haveLastMouse, so a stale position from before it cannot show up as
        // one large jump; with no earlier position the delta is zero.
        Vector2 delta = haveLastMouse ? position - lastMousePosition : Vector2.Zero;
        lastMousePosition = position;
        haveLastMouse = true;
        Vector2 scroll = input.MouseScrollDelta;

        PointerEventData left = PointerData(LeftMouseId, es);
        // The position has to be in the data before the ray cast, which is given this data to work
        // from.
        Fill(left, position, delta, scroll, PointerButton.Left);
        left.PointerCurrentRaycast = FirstHit(es, left);
        // One ray cast serves all three buttons, and is taken before any press handler of this
        // frame runs.
        UiRayResult hit = left.PointerCurrentRaycast;
        for (int b = 0; b < mouseButtons.Length; b++)
        {
            // Gives ids -1, -2 and -3 for b = 0, 1 and 2, matching LeftMouseId, RightMouseId and
            // MiddleMouseId. Each button thus keeps its own press and drag state.
            PointerEventData data = b == 0 ? left : PointerData(-1 - b, es);
            if (b > 0)
            {
                Fill(data, position, delta, scroll, mouseButtons[b]);
                data.PointerCurrentRaycast = hit;
            }
            bool pressed = input.GetMouseButtonDown(b);
            bool released = input.GetMouseButtonUp(b);
            ProcessPress(es, data, pressed, released);
            // Only the left button hovers and scrolls: the others would repeat its enter and exit.
            if (b == 0)
            {
                ProcessMove(data);
                if (!released)
                    ProcessDrag(es, data);
            }
            else if (!released)
            {
                ProcessDrag(es, data);
            }
        }
        if (left.IsScrolling())
        {
            SceneObject? target = UiEvents.GetHandler<IScrollHandler>(hit.sceneObject);
            UiEvents.Execute(target, left, UiEvents.Scroll);
        }
    }

    static void Fill(PointerEventData data, Vector2 position, Vector2 delta, Vector2 scroll, PointerButton button)
    {
        data.Position = position;
        data.Delta = delta;
        data.ScrollDelta = scroll;
        data.Button = button;
        FillPen(data);
    }

    /// <summary>While a pen moves the pointer, the pointer carries the pen's reading; a mouse leaves it at rest.</summary>
    static void FillPen(PointerEventData data)
    {
        // Out of range the default sample stands in, so pressure, twist and tilt go back to zero
        // instead of keeping the last pen reading.
        PenSample pen = KilnEngine.Input.PenInRange ? KilnEngine.Input.Pen : default;
        data.Pressure = pen.pressure;
        data.TangentialPressure = KilnEngine.Input.PenInRange ? KilnEngine.Input.PenTangentialPressure : 0f;
        data.Twist = pen.twist;
        data.Tilt = pen.tilt;
        data.PenStatus = pen.status;
        if (!KilnEngine.Input.PenInRange)
        {
            data.AltitudeAngle = 0f;
            data.AzimuthAngle = 0f;
            return;
        }
        // The pen leans by its tilts along x and y; its altitude is its angle above the screen, its azimuth
        // the direction it leans toward, from +x counter-clockwise, both in radians.
        float leanX = MathF.Tan(pen.tilt.x * (MathF.PI / 180f));
        float leanY = MathF.Tan(pen.tilt.y * (MathF.PI / 180f));
        float lean = new Vector2(leanX, leanY).Magnitude;
        // An upright pen has lean 0 and altitude pi/2. A tilt of 45 degrees along x alone gives
        // leanX = 1, so altitude pi/4 and azimuth 0. With no lean there is no direction, and
        // azimuth is set to 0.
        data.AltitudeAngle = MathF.Atan2(1f, lean);
        data.AzimuthAngle = lean > 0f ? MathF.Atan2(leanY, leanX) : 0f;
    }

    void ProcessTouches(EventSystem es, UiInputProvider input)
    {
        for (int i = 0; i < input.TouchCount; i++)
        {
            TouchPoint touch = input.GetTouch(i);
            PointerEventData data = PointerData(touch.fingerId, es);
            bool pressed = touch.phase == TouchPhase.Began;
            bool released = touch.phase is TouchPhase.Ended or TouchPhase.Canceled;
            // Must come before Position is overwritten, since the data still holds last frame's
            // position here. A touch that just began has no earlier position to measure from.
            data.Delta = pressed ? Vector2.Zero : touch.position - data.Position;
            data.Position = touch.position;
            data.Button = PointerButton.Left;
            data.Pressure = touch.pressure;
            data.Radius = new Vector2(touch.radius, touch.radius);
            data.RadiusVariance = new Vector2(touch.radiusVariance, touch.radiusVariance);
            data.PointerCurrentRaycast = FirstHit(es, data);
            // A finger has no hover before it lands, so enter is sent here, ahead of the
            // pointer-down that ProcessPress raises.
            if (pressed)
                HandlePointerExitAndEnter(data, data.PointerCurrentRaycast.sceneObject);
            ProcessPress(es, data, pressed, released);
            if (released)
            {
                // A lifted finger is over nothing: its hover ends and its data is dropped, so a
                // reused finger id starts fresh. Skipping the rest matters, because ProcessMove
                // would enter the object again.
                HandlePointerExitAndEnter(data, null);
                pointers.Remove(touch.fingerId);
                continue;
            }
            ProcessMove(data);
            ProcessDrag(es, data);
        }
    }

    /// <summary>
    /// Handles both edges of a press. When both flags are set in one frame, the press part runs
    /// first and the release part then completes it, so a quick tap still clicks.
    /// </summary>
    void ProcessPress(EventSystem es, PointerEventData data, bool pressed, bool released)
    {
        SceneObject? current = data.PointerCurrentRaycast.sceneObject;
        if (pressed)
        {
            data.EligibleForClick = true;
            data.Delta = Vector2.Zero;
            data.Dragging = false;
            // Set before InitializePotentialDrag is sent, so a handler that turns the threshold
            // off for this press is not overruled.
            data.UseDragThreshold = true;
            data.PressPosition = data.Position;
            data.PointerPressRaycast = data.PointerCurrentRaycast;
            // Runs before pointer-down, so a selection made by a pointer-down handler is not
            // cleared again.
            DeselectIfSelectionChanged(es, current, data);
            SceneObject? taker = UiEvents.ExecuteHierarchy(current, data, UiEvents.PointerDown)
                ?? UiEvents.GetHandler<IPointerClickHandler>(current);
            float now = Time.UnscaledTime;
            // The window runs from the previous press, not the first of the series. Presses of one
            // object at 1.0, 1.2 and 1.6 seconds count 1, 2, then 1 again, as the last gap of 0.4
            // exceeds MultiClickSeconds.
            if (taker is not null && taker == data.LastPress && now - data.ClickTime < MultiClickSeconds)
                data.ClickCount++;
            else
                data.ClickCount = 1;
            data.ClickTime = now;
            data.PointerPress = taker;
            data.RawPointerPress = current;
            data.PointerDrag = UiEvents.GetHandler<IDragHandler>(current);
            if (data.PointerDrag is not null)
                UiEvents.Execute(data.PointerDrag, data, UiEvents.InitializePotentialDrag);
        }
        if (!released)
            return;
        UiEvents.Execute(data.PointerPress, data, UiEvents.PointerUp);
        // Looked up from the object under the pointer now, so releasing elsewhere gives another
        // target and no click. A release that does not click may instead drop what is being
        // dragged.
        SceneObject? clickTarget = UiEvents.GetHandler<IPointerClickHandler>(current);
        if (data.PointerPress is not null && data.PointerPress == clickTarget && data.EligibleForClick)
        {
            data.PointerClick = clickTarget;
            UiEvents.Execute(data.PointerPress, data, UiEvents.PointerClick);
        }
        else if (data.PointerDrag is not null && data.Dragging)
        {
            UiEvents.ExecuteHierarchy(current, data, UiEvents.Drop);
        }
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        // The end of the drag follows the drop, and both need Dragging and PointerDrag, which is
        // why these are cleared only afterwards.
        if (data.PointerDrag is not null && data.Dragging)
            UiEvents.Execute(data.PointerDrag, data, UiEvents.EndDrag);
        data.Dragging = false;
        data.PointerDrag = null;
        if (current != data.PointerEnter)
        {
            // Leaving everything before entering means parents shared by the old and new object
            // hear exit and enter too, unlike a direct move.
            HandlePointerExitAndEnter(data, null);
            HandlePointerExitAndEnter(data, current);
        }
    }

    void ProcessMove(PointerEventData data)
    {
        SceneObject? target = data.PointerCurrentRaycast.sceneObject;
        HandlePointerExitAndEnter(data, target);
        if (data.IsPointerMoving())
        {
            List<SceneObject> hovered = data.Hovered ?? [];
            for (int i = 0; i < hovered.Count; i++)
                UiEvents.Execute(hovered[i], data, UiEvents.PointerMove);
        }
    }

    void ProcessDrag(EventSystem es, PointerEventData data)
    {
        if (data.PointerDrag is null)
            return;
        if (!data.Dragging && ShouldStartDrag(data.PressPosition, data.Position, es.PixelDragThreshold, data.UseDragThreshold))
        {
            UiEvents.Execute(data.PointerDrag, data, UiEvents.BeginDrag);
            data.Dragging = true;
        }
        // A drag may begin without movement when the threshold is off, but Drag itself is sent
        // only in frames where the pointer moves.
        if (!data.Dragging || !data.IsPointerMoving())
            return;
        // A drag takes the press away from the pressed object: it will not be clicked.
        if (data.PointerPress != data.PointerDrag)
        {
            UiEvents.Execute(data.PointerPress, data, UiEvents.PointerUp);
            data.EligibleForClick = false;
            data.PointerPress = null;
            data.RawPointerPress = null;
        }
        UiEvents.Execute(data.PointerDrag, data, UiEvents.Drag);
    }

    /// <summary>
    /// Compares squares to avoid a root. With a threshold of 10, a move of (6, 8) gives 36 + 64 =
    /// 100 and just starts the drag.
    /// </summary>
    static bool ShouldStartDrag(Vector2 press, Vector2 now, float threshold, bool useThreshold) =>
        !useThreshold || (now - press).SqrMagnitude >= threshold * threshold;

    /// <summary>
    /// Only clears the selection; choosing a new one is left to the event handlers.
    /// </summary>
    static void DeselectIfSelectionChanged(EventSystem es, SceneObject? current, UiEventData data)
    {
        if (UiEvents.GetHandler<ISelectHandler>(current) != es.CurrentSelectedObject)
            es.SetSelectedObject(null, data);
    }

    /// <summary>
    /// Moves the pointer's hover to <paramref name="newEnter"/>: objects it leaves hear exit, objects it reaches hear
    /// enter, up to the first parent they share, which hears neither. Every exit is a full one (the pointer is over
    /// nothing below the object any more); coming back from a child onto a parent that never lost the pointer
    /// marks the data as re-entered until the hover moves again.
    /// </summary>
    protected void HandlePointerExitAndEnter(PointerEventData data, SceneObject? newEnter)
    {
        // A hovered list set to none starts again from an empty one.
        List<SceneObject> hovered = data.Hovered ??= [];
        if (data.PointerEnter != newEnter)
            data.Reentered = false;
        // With no old or no new object there is no shared parent to stop at, so everything still
        // listed as hovered is exited.
        if (newEnter is null || data.PointerEnter is null)
        {
            data.FullyExited = true;
            for (int i = 0; i < hovered.Count; i++)
                UiEvents.Execute(hovered[i], data, UiEvents.PointerExit);
            data.FullyExited = false;
            hovered.Clear();
            if (newEnter is null)
            {
                data.PointerEnter = null;
                return;
            }
        }
        if (data.PointerEnter == newEnter)
            return;
        // Going from child A to sibling B under one panel, the panel is shared: A exits, B enters,
        // the panel hears nothing.
        Transform? shared = CommonRoot(data.PointerEnter, newEnter);
        if (data.PointerEnter is { IsAlive: true } old)
        {
            data.FullyExited = true;
            for (Transform? t = old.Transform; t is not null && t != shared; t = t.Parent)
            {
                UiEvents.Execute(t.SceneObject, data, UiEvents.PointerExit);
                hovered.Remove(t.SceneObject!);
            }
            data.FullyExited = false;
        }
        // True when moving from a child up to its own ancestor: the enter loop below then stops at
        // once, and this flag is the only sign of the return.
        data.Reentered = shared is not null && shared == newEnter.Transform;
        data.PointerEnter = newEnter;
        for (Transform? t = newEnter.Transform; t is not null && t != shared; t = t.Parent)
        {
            UiEvents.Execute(t.SceneObject, data, UiEvents.PointerEnter);
            hovered.Add(t.SceneObject!);
        }
    }

    /// <summary>
    /// Walks up from a and returns the first ancestor, a itself included, that is also b or above
    /// b. Gives null for separate trees or when either object is missing or no longer alive.
    /// </summary>
    static Transform? CommonRoot(SceneObject? a, SceneObject? b)
    {
        if (a is not { IsAlive: true } || b is not { IsAlive: true })
            return null;
        for (Transform? x = a.Transform; x is not null; x = x.Parent)
        {
            for (Transform? y = b.Transform; y is not null; y = y.Parent)
            {
                if (x == y)
                    return x;
            }
        }
        return null;
    }

    /// <summary>
    /// A true result makes Process skip navigation and submit for this frame.
    /// </summary>
    bool SendUpdateEventToSelectedObject(EventSystem es)
    {
        if (es.CurrentSelectedObject is not { } selected)
            return false;
        UiEventData data = BaseData(es);
        UiEvents.Execute(selected, data, UiEvents.UpdateSelected);
        return data.Used;
    }

    /// <summary>
    /// With the default settings, a held direction moves at 0, 0.5, 0.6, 0.7 seconds and so on:
    /// RepeatDelay after the first move, then 1 / InputActionsPerSecond. Letting go resets the
    /// count, so the next press acts at once.
    /// </summary>
    bool SendMoveEvent(EventSystem es, UiInputProvider input)
    {
        Vector2 move = input.MoveAxis;
        if (move.x == 0f && move.y == 0f)
        {
            movesInARow = 0;
            return false;
        }
        float now = Time.UnscaledTime;
        // A positive dot product means less than 90 degrees apart, so bending from right to
        // up-right keeps the repeat timing, while a turn to up or left moves immediately.
        bool sameDirection = Vector2.Dot(move, lastMove) > 0f;
        if (sameDirection && movesInARow > 0 && now < nextMoveTime)
            return false;
        axisData ??= new AxisEventData(es);
        axisData.Reset();
        axisData.MoveVector = move;
        axisData.MoveDir = DirectionOf(move);
        if (es.CurrentSelectedObject is not null)
            UiEvents.Execute(es.CurrentSelectedObject, axisData, UiEvents.Move);
        nextMoveTime = now + (sameDirection && movesInARow > 0 ? 1f / InputActionsPerSecond : RepeatDelay);
        movesInARow = sameDirection ? movesInARow + 1 : 1;
        lastMove = move;
        return axisData.Used;
    }

    UiEventData? baseData;

    // One event data reused for the frame's selection events: they allocate nothing.
    UiEventData BaseData(EventSystem es)
    {
        if (baseData is null || baseData.EventSystem != es)
            baseData = new UiEventData(es);
        // Update and submit share this object within a frame, so a caller must read Used before
        // the data is requested again.
        baseData.Reset();
        return baseData;
    }

    /// <summary>
    /// The larger axis wins and a tie goes to the vertical one: (1, 1) is Up. The caller has
    /// already turned away a zero vector.
    /// </summary>
    static MoveDirection DirectionOf(Vector2 v)
    {
        if (MathF.Abs(v.x) > MathF.Abs(v.y))
            return v.x > 0f ? MoveDirection.Right : MoveDirection.Left;
        return v.y > 0f ? MoveDirection.Up : MoveDirection.Down;
    }

    /// <summary>
    /// Submit and cancel share one event data, and both are sent if both keys go down in the same
    /// frame.
    /// </summary>
    bool SendSubmitEvent(EventSystem es, UiInputProvider input)
    {
        if (es.CurrentSelectedObject is not { } selected)
            return false;
        UiEventData data = BaseData(es);
        if (input.GetKeyDown(KeyId.Return) || input.GetKeyDown(KeyId.KeypadEnter))
            UiEvents.Execute(selected, data, UiEvents.Submit);
        if (input.GetKeyDown(KeyId.Escape))
            UiEvents.Execute(selected, data, UiEvents.Cancel);
        return data.Used;
    }
}
