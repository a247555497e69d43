/*
 * Turns pointer events and frame time into movement of the content rectangle, then brings the
 * scroll bars, the value-changed event and the clipping into line with it. The drag and wheel
 * handlers move the content directly, while Advance, run each late frame, springs or glides it
 * when no drag is on and afterwards reports what changed. They share the view and content extents
 * that UpdateBounds stores, so it has to run before CalculateOffset or any other reader whenever
 * the view or content may have moved. Positions are anchored positions, and a move is added
 * unscaled to the extents in view space.
 */
using System;
using System.Collections.Generic;

namespace KilnEngine;

public partial class ScrollView
{
    // The view's and the content's extents in the view's own space, and what they were when last told.
    Vector2 viewMin, viewMax, contentMin, contentMax;
    /// <summary>
    /// What UpdatePrevious last recorded. Advance compares against these to decide whether the bars
    /// and the event are due, and measures the drag speed from prevPosition.
    /// </summary>
    Vector2 prevViewMin, prevViewMax, prevContentMin, prevContentMax, prevPosition;
    bool hasPrevious;
    bool dragging, scrolling;
    /// <summary>
    /// Both are fixed when a drag begins: the pointer in view space and the content's anchored
    /// position at that moment. OnDrag works from them each time, so rounding and elastic
    /// resistance do not add up from event to event.
    /// </summary>
    Vector2 pointerStart, contentStart;
    /// <summary>
    /// The renderers clipped by the last pass, kept so that the next pass or OnDisable can release
    /// them; found is the scratch list of the current pass.
    /// </summary>
    readonly List<CanvasRenderer> clipped = [];
    readonly List<CanvasRenderer> found = [];
    /// <summary>
    /// A shared buffer that UpdateBounds and ApplyClipping both overwrite, so its values hold only
    /// until the next call of either.
    /// </summary>
    readonly Vector3[] corners = new Vector3[4];

    // Without a viewport the view is the scroll view's own rectangle; on a plain transform there is none, and
    // nothing scrolls.
    RectangleTransform? ViewRect => viewport is { IsAlive: true } v ? v : SceneObject?.Transform as RectangleTransform;

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        // A left press stops the glide at once, even if no drag follows.
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button == PointerButton.Left)
            velocity = Vector2.Zero;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button != PointerButton.Left || !IsActive())
            return;
        UpdateBounds();
        // The drag starts only if the pointer can be mapped into the view. Otherwise dragging
        // stays as it was and OnDrag has no fresh start point to work from.
        if (ViewRect is not { } view || !RectangleUtility.ScreenPointToLocalPointInRectangle(view, eventData.Position, eventData.PressEventCamera, out pointerStart))
            return;
        contentStart = content!.AnchoredPosition;
        dragging = true;
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        // IsActive is not asked here, so a drag also ends when the content has gone meanwhile. The
        // velocity is left alone, and Advance carries it on as the glide.
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button == PointerButton.Left)
            dragging = false;
    }

    /// <summary>The content follows the pointer; past an edge an elastic view gives way less and less.</summary>
    public virtual void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!dragging || eventData.Button != PointerButton.Left || !IsActive())
            return;
        if (ViewRect is not { } view || !RectangleUtility.ScreenPointToLocalPointInRectangle(view, eventData.Position, eventData.PressEventCamera, out Vector2 cursor))
            return;
        UpdateBounds();
        Vector2 position = contentStart + (cursor - pointerStart);
        // The offset is worked out for the wanted position, not the present one, so the argument
        // is the move still to be made. Adding it puts the content exactly at the edge; a clamped
        // view stops there.
        Vector2 offset = CalculateOffset(position - content!.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovementKind.Elastic)
        {
            // From the edge, the content is let out again by the softened share of the overshoot.
            // Pulled 50 units too far in a view 100 wide, it ends about 21.6 units past the edge.
            if (offset.x != 0f)
                position.x -= RubberDelta(offset.x, viewMax.x - viewMin.x);
            if (offset.y != 0f)
                position.y -= RubberDelta(offset.y, viewMax.y - viewMin.y);
        }
        SetContentAnchoredPosition(position);
    }

    /// <summary>
    /// A wheel turn moves the content by the sensitivity per step: turned away from the user (positive y) the view
    /// goes towards the top. With one axis only, the other axis's turn serves it.
    /// </summary>
    public virtual void OnScroll(PointerEventData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!IsActive())
            return;
        UpdateBounds();
        Vector2 delta = data.ScrollDelta;
        // A turn that is not finite is dropped, as it would otherwise end up in the content's
        // position.
        if (!float.IsFinite(delta.x) || !float.IsFinite(delta.y))
            return;
        // The content moves against the view: a turn of +1 at sensitivity 1 lowers the content by
        // 1, which shows more of its top.
        delta.y = -delta.y;
        if (Vertical && !Horizontal)
        {
            // The larger turn wins, and a sideways one is taken over with its own sign: (3, 1) has
            // become (3, -1) by now and ends as (0, 3).
            if (MathF.Abs(delta.x) > MathF.Abs(delta.y))
                delta.y = delta.x;
            delta.x = 0f;
        }
        if (Horizontal && !Vertical)
        {
            if (MathF.Abs(delta.y) > MathF.Abs(delta.x))
                delta.x = delta.y;
            delta.y = 0f;
        }
        scrolling = true;
        Vector2 position = content!.AnchoredPosition + delta * ScrollSensitivity;
        // Only a clamped view is held at the edge here. An elastic one may overshoot, and Advance
        // springs it back.
        if (MovementType == ScrollMovementKind.Clamped)
            position += CalculateOffset(position - content.AnchoredPosition);
        SetContentAnchoredPosition(position);
        UpdateBounds();
    }

    protected override void OnLateFrame() => Advance(Time.UnscaledDeltaTime);

    /// <summary>
    /// One frame of motion: let go, the content springs back inside or glides on with its speed; while dragged,
    /// its speed is measured. The bars, the clipping and the value-changed event follow a move.
    /// </summary>
    public void Advance(float deltaTime)
    {
        if (!IsActive())
            return;
        UpdateBounds();
        // A zero, negative or non-finite time skips the motion and the speed measurement, but the
        // bars, the event and the clipping are still brought up to date.
        float dt = float.IsFinite(deltaTime) && deltaTime > 0f ? deltaTime : 0f;
        Vector2 offset = CalculateOffset(Vector2.Zero);
        if (!dragging && dt > 0f && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            Vector2 position = content!.AnchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float off = Of(offset, axis), speed = Of(velocity, axis);
                float at = Of(position, axis);
                if (MovementType == ScrollMovementKind.Elastic && off != 0f)
                {
                    // In the frame after a wheel turn the spring is three times slower, 0.3
                    // instead of 0.1 seconds by default, so it pulls less against the turn. The
                    // flag is cleared at the end of each active pass.
                    float smooth = scrolling ? Elasticity * 3f : Elasticity;
                    at = Damp(at, at + off, ref speed, smooth, dt);
                    if (MathF.Abs(speed) < 1f)
                        speed = 0f;
                }
                else if (Inertia)
                {
                    // Raising the rate to the power of dt makes the slowing independent of the
                    // frame rate: at 0.135, a speed of 100 falls to about 36.7 after half a
                    // second, in one step or many. Speeds below 1 unit a second are cut to zero so
                    // that the glide ends.
                    speed *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
                    if (MathF.Abs(speed) < 1f)
                        speed = 0f;
                    at += speed * dt;
                }
                else
                {
                    speed = 0f;
                }
                Put(ref position, axis, at);
                Put(ref velocity, axis, speed);
            }
            if (MovementType == ScrollMovementKind.Clamped)
                position += CalculateOffset(position - content.AnchoredPosition);
            SetContentAnchoredPosition(position);
        }
        if (dragging && Inertia && dt > 0f)
        {
            // The measured speed is blended in rather than taken over, which evens out jerky
            // pointer movement: a frame of 0.02 seconds moves the velocity a fifth of the way.
            Vector2 measured = (content!.AnchoredPosition - prevPosition) / dt;
            velocity = Vector2.Lerp(velocity, measured, dt * 10f);
        }
        UpdateBounds();
        // The first pass has nothing to compare with, so it sets the bars without raising the
        // event. The state is recorded after the listeners have run, so a position that a listener
        // sets through NormalizedPosition does not raise the event again next frame.
        if (!hasPrevious || viewMin != prevViewMin || viewMax != prevViewMax || contentMin != prevContentMin
            || contentMax != prevContentMax || content!.AnchoredPosition != prevPosition)
        {
            UpdateScrollbars(offset);
            if (hasPrevious)
                valueChanged.Invoke(NormalizedPosition);
            UpdatePrevious();
        }
        UpdateScrollbarVisibility();
        ApplyClipping();
        scrolling = false;
    }

    float NormalizedPositionOf(int axis)
    {
        UpdateBounds();
        float contentSize = Of(contentMax - contentMin, axis), viewSize = Of(viewMax - viewMin, axis);
        // UpdateBounds widens small content to the view's size, so there is no hidden length to
        // divide by, and the answer is one end or the other. Otherwise, a view of 0 to 100 over
        // content from -50 to 250 gives 50 / 200 = 0.25.
        if (contentSize <= viewSize)
            return Of(viewMin, axis) > Of(contentMin, axis) ? 1f : 0f;
        return (Of(viewMin, axis) - Of(contentMin, axis)) / (contentSize - viewSize);
    }

    /// <summary>
    /// Serves the position properties and the scroll bars' listeners. The value is not clamped, so
    /// one outside 0 to 1 places the content past its edge, and the Horizontal and Vertical
    /// switches are not consulted. The event is left to the next Advance, which notices the move.
    /// </summary>
    void SetNormalizedPosition(float value, int axis)
    {
        if (!float.IsFinite(value))
            throw new ArgumentException($"A scroll position must be a number, not {value}.", nameof(value));
        if (content is not { IsAlive: true })
            return;
        UpdateBounds();
        float hidden = Of(contentMax - contentMin, axis) - Of(viewMax - viewMin, axis);
        // With 200 units hidden and the view starting at 0, a value of 0.75 wants the content's
        // low edge at -150; if it is at -50 now, the anchored position drops by 100.
        float wantedMin = Of(viewMin, axis) - value * hidden;
        Vector2 position = content.AnchoredPosition;
        float moved = Of(position, axis) + wantedMin - Of(contentMin, axis);
        // Moves of 0.01 or less are ignored and leave the velocity alone; a real move stops the
        // glide on this axis, which would otherwise carry the content off the position just set.
        if (MathF.Abs(Of(position, axis) - moved) > 0.01f)
        {
            Put(ref position, axis, moved);
            content.AnchoredPosition = position;
            Put(ref velocity, axis, 0f);
            UpdateBounds();
        }
    }

    /// <summary>
    /// An axis that is switched off keeps its present position whatever the caller asks. After a
    /// move the extents are refreshed, so callers can go on to use them.
    /// </summary>
    void SetContentAnchoredPosition(Vector2 position)
    {
        Vector2 now = content!.AnchoredPosition;
        if (!Horizontal)
            position.x = now.x;
        if (!Vertical)
            position.y = now.y;
        if (position != now)
        {
            content.AnchoredPosition = position;
            UpdateBounds();
        }
    }

    /// <summary>How far the content must move to fill the view again, per axis; zero inside or when unrestricted.</summary>
    Vector2 CalculateOffset(Vector2 delta)
    {
        // When both edges are out of place, the left one decides across and the top one decides
        // upwards, hence the different order of the tests. Content reaching up to 90 in a view
        // that ends at 100 gives an offset of +10.
        Vector2 offset = Vector2.Zero;
        if (MovementType == ScrollMovementKind.Unrestricted)
            return offset;
        Vector2 min = contentMin + delta, max = contentMax + delta;
        if (Horizontal)
        {
            if (min.x > viewMin.x)
                offset.x = viewMin.x - min.x;
            else if (max.x < viewMax.x)
                offset.x = viewMax.x - max.x;
        }
        if (Vertical)
        {
            if (max.y < viewMax.y)
                offset.y = viewMax.y - max.y;
            else if (min.y > viewMin.y)
                offset.y = viewMin.y - min.y;
        }
        return offset;
    }

    /// <summary>The view's and the content's extents in view space; content smaller than the view counts as the view's size.</summary>
    void UpdateBounds()
    {
        if (ViewRect is not { } view)
        {
            viewMin = viewMax = contentMin = contentMax = Vector2.Zero;
            return;
        }
        Rect r = view.Rectangle;
        viewMin = r.Min;
        viewMax = r.Max;
        if (content is not { IsAlive: true })
        {
            contentMin = contentMax = Vector2.Zero;
            return;
        }
        content.GetWorldCorners(corners);
        Vector2 min = new(float.MaxValue, float.MaxValue), max = new(float.MinValue, float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            // The corners go through world space, so the content's own scale and rotation count; a
            // rotated content is measured by its upright bounding box.
            Vector3 p = view.InverseTransformPoint(corners[i]);
            min = Vector2.Min(min, new Vector2(p.x, p.y));
            max = Vector2.Max(max, new Vector2(p.x, p.y));
        }
        Vector2 size = max - min, centre = (min + max) * 0.5f, pivot = content.Pivot;
        Vector2 viewSize = viewMax - viewMin;
        for (int axis = 0; axis < 2; axis++)
        {
            float excess = Of(viewSize, axis) - Of(size, axis);
            if (excess > 0f)
            {
                // The missing length is added around the pivot, so small content rests where its
                // pivot says. Content from 60 to 100 with pivot 1 in a view of 0 to 100 has centre
                // 80 and excess 60: the centre becomes 80 - 60 * 0.5 = 50 and the extent 0 to 100,
                // which leaves it at the top with no offset.
                Put(ref centre, axis, Of(centre, axis) - excess * (Of(pivot, axis) - 0.5f));
                Put(ref size, axis, Of(viewSize, axis));
            }
        }
        contentMin = centre - size * 0.5f;
        contentMax = centre + size * 0.5f;
    }

    void UpdatePrevious()
    {
        prevPosition = content is { IsAlive: true } ? content.AnchoredPosition : Vector2.Zero;
        prevViewMin = viewMin;
        prevViewMax = viewMax;
        prevContentMin = contentMin;
        prevContentMax = contentMax;
        hasPrevious = true;
    }

    /// <summary>The bars show the share of the content in view and where the view is, without telling back.</summary>
    void UpdateScrollbars(Vector2 offset)
    {
        Vector2 contentSize = contentMax - contentMin, viewSize = viewMax - viewMin;
        if (horizontalScrollbar is { IsAlive: true } h)
        {
            // The bar shrinks while the content is pulled past an edge: a view of 100 over content
            // of 400 gives 0.25, but 0.2 with an overshoot of 20.
            h.Size = contentSize.x > 0f ? Math.Clamp((viewSize.x - MathF.Abs(offset.x)) / contentSize.x, 0f, 1f) : 1f;
            // A bar that notified would call SetNormalizedPosition with this clamped value, which
            // would stop the glide and pull an elastic overshoot back to the edge.
            h.SetValueWithoutNotify(Math.Clamp(HorizontalNormalizedPosition, 0f, 1f));
        }
        if (verticalScrollbar is { IsAlive: true } v)
        {
            v.Size = contentSize.y > 0f ? Math.Clamp((viewSize.y - MathF.Abs(offset.y)) / contentSize.y, 0f, 1f) : 1f;
            v.SetValueWithoutNotify(Math.Clamp(VerticalNormalizedPosition, 0f, 1f));
        }
    }

    void UpdateScrollbarVisibility()
    {
        // The small margin keeps rounding from showing a bar for content that just fits, since
        // UpdateBounds gives small content the view's own size.
        Show(horizontalScrollbar, HorizontalScrollbarVisibility, contentMax.x - contentMin.x > viewMax.x - viewMin.x + 0.01f);
        Show(verticalScrollbar, VerticalScrollbarVisibility, contentMax.y - contentMin.y > viewMax.y - viewMin.y + 0.01f);
        ExpandViewport();
    }

    /// <summary>
    /// A bar that hides and expands the viewport leaves room beside it only while it shows: the viewport's right
    /// edge (for the vertical bar) or bottom edge (for the horizontal one) moves by the bar's size and spacing.
    /// </summary>
    void ExpandViewport()
    {
        // Without a separate viewport the view is the scroll view's own rectangle, which must not
        // be resized here.
        if (viewport is not { IsAlive: true } view)
            return;
        Vector2 low = view.OffsetMin, high = view.OffsetMax;
        // The edge is overwritten, not adjusted: a bar 20 wide with spacing 4 sets -24, a hidden
        // one sets 0, and any other offset given to that edge is lost under this rule.
        if (VerticalScrollbarVisibility == ScrollbarShowRule.AutoHideAndExpandViewport && verticalScrollbar?.Transform is RectangleTransform v)
            high.x = v.SceneObject!.ActiveSelf ? -(v.Size.x + VerticalScrollbarSpacing) : 0f;
        if (HorizontalScrollbarVisibility == ScrollbarShowRule.AutoHideAndExpandViewport && horizontalScrollbar?.Transform is RectangleTransform h)
            low.y = h.SceneObject!.ActiveSelf ? h.Size.y + HorizontalScrollbarSpacing : 0f;
        if (high != view.OffsetMax)
            view.OffsetMax = high;
        if (low != view.OffsetMin)
            view.OffsetMin = low;
    }

    static void Show(Scrollbar? bar, ScrollbarShowRule rule, bool needed)
    {
        // A permanent bar is left in whatever active state it has.
        if (bar?.SceneObject is not { } owner || rule == ScrollbarShowRule.Permanent)
            return;
        if (owner.ActiveSelf != needed)
            owner.SetActive(needed);
    }

    /// <summary>Everything drawn below the content is clipped to the viewport, in the root canvas's space.</summary>
    void ApplyClipping()
    {
        if (content is not { IsAlive: true } || ViewRect is not { } view || view.SceneObject?.GetComponentInParent<Canvas>() is not { } canvas)
            return;
        Transform root = canvas.RootCanvas.Transform;
        view.GetWorldCorners(corners);
        Vector2 min = new(float.MaxValue, float.MaxValue), max = new(float.MinValue, float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            Vector3 p = root.InverseTransformPoint(corners[i]);
            min = Vector2.Min(min, new Vector2(p.x, p.y));
            max = Vector2.Max(max, new Vector2(p.x, p.y));
        }
        // The area is the upright box around the view's corners in canvas space, so a rotated view
        // clips to its bounding box.
        var area = Rect.MinMaxRect(min.x, min.y, max.x, max.y);
        found.Clear();
        // The tree is walked afresh in each pass, so renderers added below the content are clipped
        // from the next pass on.
        Collect(content, found);
        for (int i = 0; i < found.Count; i++)
            found[i].EnableRectClipping(area);
        // Renderers that left the content are no longer clipped.
        for (int i = 0; i < clipped.Count; i++)
        {
            if (clipped[i].IsAlive && !found.Contains(clipped[i]))
                clipped[i].DisableRectClipping();
        }
        clipped.Clear();
        clipped.AddRange(found);
    }

    /// <summary>
    /// Appends the renderers of this object and then those of its descendants, depth first; the
    /// caller empties the list beforehand.
    /// </summary>
    static void Collect(Transform at, List<CanvasRenderer> into)
    {
        IReadOnlyList<Component> components = at.SceneObject!.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasRenderer renderer)
                into.Add(renderer);
        }
        for (int i = 0; i < at.ChildCount; i++)
            Collect(at.GetChild(i), into);
    }

    /// <summary>
    /// Called when the view is disabled, as no further pass would release these renderers.
    /// Destroyed ones are skipped.
    /// </summary>
    void ClearClipping()
    {
        for (int i = 0; i < clipped.Count; i++)
        {
            if (clipped[i].IsAlive)
                clipped[i].DisableRectClipping();
        }
        clipped.Clear();
    }

    /// <summary>
    /// The result keeps the sign of the overshoot and approaches the view's size however far the
    /// pull goes. A view without size gives 0, which avoids dividing by zero.
    /// </summary>
    static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    // A critically damped spring towards the target over about smoothTime seconds.
    static float Damp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        // An approximation of e to the power of -x that stays between 0 and 1 for any positive x,
        // so long frames do not make the spring blow up. From 0 to 10 with no speed, 0.1 seconds
        // smoothing and dt 0.02, x is 0.4, the factor about 0.67 and the result about 0.62.
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        // A step that reaches or passes the target ends on it with no speed left, so the spring
        // does not swing to the other side.
        if ((target - current > 0f) == (result > target))
        {
            result = target;
            speed = 0f;
        }
        return result;
    }

    static float Of(Vector2 v, int axis) => axis == 0 ? v.x : v.y;

    static void Put(ref Vector2 v, int axis, float value)
    {
        if (axis == 0)
            v.x = value;
        else
            v.y = value;
    }
}
