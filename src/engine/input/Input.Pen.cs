using System;
using System.Collections.Generic;

namespace KilnEngine;

public static partial class Input
{
    // Pen events wait until the reader discards them; beyond this many the oldest goes.
    const int PenEventLimit = 128;

    /// <summary>What Input keeps in one engine run, part of <see cref="InputState"/>.</summary>
    internal sealed partial class Kept
    {
        public readonly List<PenSample> penEvents = new(PenEventLimit);
        public PenSample lastPenContact;
        public PenSample penNow;
        public float penTangentialPressure;
        public bool penInRange;
        public bool penSeen;
    }

    /// <summary>The pen events that came in since they were last discarded, oldest first.</summary>
    public static int PenEventCount => State.penEvents.Count;

    public static PenSample GetPenEvent(int index) =>
        (uint)index < (uint)State.penEvents.Count ? State.penEvents[index] : throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {State.penEvents.Count} pen events.");

    /// <summary>The last time the pen touched down or lifted off; all zero once cleared.</summary>
    public static PenSample LastPenContactEvent => State.lastPenContact;

    public static void ResetPenEvents() => State.penEvents.Clear();

    public static void ClearLastPenContactEvent() => State.lastPenContact = default;

    /// <summary>A pen hovers over or touches the window now.</summary>
    public static bool PenInRange => State.penInRange;

    /// <summary>The pen's latest reading: position, tilt and twist in degrees, pressure 0 to 1, status.</summary>
    public static PenSample Pen => State.penNow;

    /// <summary>The pressure on the pen's barrel, -1 to 1.</summary>
    public static float PenTangentialPressure => State.penTangentialPressure;

    /// <summary>A pen has been used on the window.</summary>
    public static bool StylusTouchSupported => State.penSeen;

    /// <summary>Fingers on a touch device and a pen report how hard they press.</summary>
    public static bool TouchPressureSupported => State.penSeen || TouchSupported;

    static void ApplyPen(in InputEvent e)
    {
        var position = new Vector2(e.x, e.y);
        var sample = new PenSample
        {
            position = position,
            tilt = new Vector2(e.tiltX, e.tiltY),
            status = (PenStateFlags)e.penStatus,
            twist = e.twist,
            pressure = e.pressure,
            contactKind = e.kind switch
            {
                InputEventKind.PenDown => PenEventKind.ContactStarted,
                InputEventKind.PenUp => PenEventKind.ContactStopped,
                _ => PenEventKind.NoContact,
            },
            positionDelta = State.penInRange ? position - State.penNow.position : Vector2.Zero,
        };
        State.penNow = sample;
        State.penTangentialPressure = e.tangentialPressure;
        State.penInRange = e.kind != InputEventKind.PenLeft;
        State.penSeen = true;
        if (State.penEvents.Count == PenEventLimit)
            State.penEvents.RemoveAt(0);
        State.penEvents.Add(sample);
        if (sample.contactKind != PenEventKind.NoContact)
            State.lastPenContact = sample;
    }
}
