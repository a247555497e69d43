using System;
using System.Collections.Generic;

namespace KilnEngine;

public static partial class Input
{
    /// <summary>What Input keeps in one engine run, part of <see cref="InputState"/>.</summary>
    internal sealed partial class Kept
    {
        // The window system's finger ids beside the small ids the touches carry, in the order the fingers went down.
        public readonly List<long> fingers = [];
        public readonly List<TouchPoint> touches = [];
        public bool SimulateMouseWithTouches = true;
        public bool MultiTouchEnabled = true;
    }

    /// <summary>Touches also act as the mouse; SDL sends such mouse events itself, so this is only kept.</summary>
    public static bool SimulateMouseWithTouches
    {
        get => State.SimulateMouseWithTouches;
        set => State.SimulateMouseWithTouches = value;
    }

    public static bool MultiTouchEnabled
    {
        get => State.MultiTouchEnabled;
        set => State.MultiTouchEnabled = value;
    }

    /// <summary>A touch screen is there: the window system knows a touch device.</summary>
    public static bool TouchSupported => Window.Main is not null && Window.HasTouchDevice;

    /// <summary>The fingers of this frame, an ended one for the frame in which it left.</summary>
    public static int TouchCount => State.touches.Count;

    /// <summary>Touch <paramref name="index"/> of this frame, in the order the fingers went down.</summary>
    public static TouchPoint GetTouch(int index) =>
        (uint)index < (uint)State.touches.Count ? State.touches[index] : throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {State.touches.Count} touches.");

    /// <summary>A new array of this frame's touches.</summary>
    public static TouchPoint[] Touches => State.touches.ToArray();

    /// <summary>Fingers that left last frame are gone; the others rest until they move.</summary>
    static void BeginTouchFrame()
    {
        for (int i = State.touches.Count - 1; i >= 0; i--)
        {
            var touch = State.touches[i];
            if (touch.phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                State.touches.RemoveAt(i);
                State.fingers.RemoveAt(i);
                continue;
            }
            touch.phase = TouchPhase.Stationary;
            touch.positionDelta = default;
            State.touches[i] = touch;
        }
    }

    static void ApplyFinger(in InputEvent e)
    {
        int at = State.fingers.IndexOf(e.finger);
        var position = new Vector2(e.x, e.y);
        if (e.kind == InputEventKind.FingerDown)
        {
            if (at >= 0 || (!MultiTouchEnabled && State.touches.Count > 0))
                return;
            State.fingers.Add(e.finger);
            State.touches.Add(new TouchPoint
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
        var touch = State.touches[at];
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
        State.touches[at] = touch;
    }

    /// <summary>The smallest id no current touch has, from 0.</summary>
    static int FreeFingerId()
    {
        for (int id = 0; ; id++)
        {
            bool taken = false;
            foreach (var touch in State.touches)
                taken |= touch.fingerId == id;
            if (!taken)
                return id;
        }
    }
}
