using System;
using System.Collections.Generic;

namespace KilnEngine;

public static partial class Input
{
    // The window system's finger ids beside the small ids the touches carry, in the order the fingers went down.
    static readonly List<long> fingers = [];
    static readonly List<TouchPoint> touches = [];

    /// <summary>Touches also act as the mouse; SDL sends such mouse events itself, so this is only kept.</summary>
    public static bool SimulateMouseWithTouches { get; set; } = true;

    public static bool MultiTouchEnabled { get; set; } = true;

    /// <summary>A touch screen is there: the window system knows a touch device.</summary>
    public static bool TouchSupported => Window.Main is not null && Window.HasTouchDevice;

    /// <summary>The fingers of this frame, an ended one for the frame in which it left.</summary>
    public static int TouchCount => touches.Count;

    /// <summary>Touch <paramref name="index"/> of this frame, in the order the fingers went down.</summary>
    public static TouchPoint GetTouch(int index) =>
        (uint)index < (uint)touches.Count ? touches[index] : throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {touches.Count} touches.");

    /// <summary>A new array of this frame's touches.</summary>
    public static TouchPoint[] Touches => touches.ToArray();

    static void ResetTouches()
    {
        fingers.Clear();
        touches.Clear();
        SimulateMouseWithTouches = true;
        MultiTouchEnabled = true;
    }

    /// <summary>Fingers that left last frame are gone; the others rest until they move.</summary>
    static void BeginTouchFrame()
    {
        for (int i = touches.Count - 1; i >= 0; i--)
        {
            var touch = touches[i];
            if (touch.phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                touches.RemoveAt(i);
                fingers.RemoveAt(i);
                continue;
            }
            touch.phase = TouchPhase.Stationary;
            touch.positionDelta = default;
            touches[i] = touch;
        }
    }

    static void ApplyFinger(in InputEvent e)
    {
        int at = fingers.IndexOf(e.finger);
        var position = new Vector2(e.x, e.y);
        if (e.kind == InputEventKind.FingerDown)
        {
            if (at >= 0 || (!MultiTouchEnabled && touches.Count > 0))
                return;
            fingers.Add(e.finger);
            touches.Add(new TouchPoint
            {
                fingerId = FreeFingerId(),
                position = position,
                rawPosition = position,
                phase = TouchPhase.Began,
                tapCount = 1,
                kind = e.pen ? TouchKind.Stylus : TouchKind.Direct,
                pressure = e.pressure,
                maximumPossiblePressure = 1f,
            });
            return;
        }
        if (at < 0)
            return;
        var touch = touches[at];
        touch.positionDelta = new Vector2(touch.positionDelta.x + position.x - touch.position.x, touch.positionDelta.y + position.y - touch.position.y);
        touch.position = position;
        if (e.kind == InputEventKind.FingerMove)
            touch.pressure = e.pressure;
        touch.phase = e.kind switch
        {
            InputEventKind.FingerUp => TouchPhase.Ended,
            InputEventKind.FingerCanceled => TouchPhase.Canceled,
            // A finger that went down this frame stays new for the frame, however it moved.
            _ => touch.phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved,
        };
        touches[at] = touch;
    }

    /// <summary>The smallest id no current touch has, from 0.</summary>
    static int FreeFingerId()
    {
        for (int id = 0; ; id++)
        {
            bool taken = false;
            foreach (var touch in touches)
                taken |= touch.fingerId == id;
            if (!taken)
                return id;
        }
    }
}
