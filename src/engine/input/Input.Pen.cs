using System;
using System.Collections.Generic;

namespace KilnEngine;

public static partial class Input
{
    // Pen events wait until the reader discards them; beyond this many the oldest goes.
    const int PenEventLimit = 128;

    static readonly List<PenSample> penEvents = new(PenEventLimit);
    static PenSample lastPenContact;
    static PenSample penNow;
    static float penTangentialPressure;
    static bool penInRange;
    static bool penSeen;

    /// <summary>The pen events that came in since they were last discarded, oldest first.</summary>
    public static int PenEventCount => penEvents.Count;

    public static PenSample GetPenEvent(int index) =>
        (uint)index < (uint)penEvents.Count ? penEvents[index] : throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {penEvents.Count} pen events.");

    /// <summary>The last time the pen touched down or lifted off; all zero once cleared.</summary>
    public static PenSample LastPenContactEvent => lastPenContact;

    public static void ResetPenEvents() => penEvents.Clear();

    public static void ClearLastPenContactEvent() => lastPenContact = default;

    /// <summary>A pen hovers over or touches the window now.</summary>
    public static bool PenInRange => penInRange;

    /// <summary>The pen's latest reading: position, tilt and twist in degrees, pressure 0 to 1, status.</summary>
    public static PenSample Pen => penNow;

    /// <summary>The pressure on the pen's barrel, -1 to 1.</summary>
    public static float PenTangentialPressure => penTangentialPressure;

    /// <summary>A pen has been used on the window.</summary>
    public static bool StylusTouchSupported => penSeen;

    /// <summary>Fingers on a touch device and a pen report how hard they press.</summary>
    public static bool TouchPressureSupported => penSeen || TouchSupported;

    static void ResetPen()
    {
        penEvents.Clear();
        lastPenContact = default;
        penNow = default;
        penTangentialPressure = 0f;
        penInRange = false;
        penSeen = false;
    }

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
            positionDelta = penInRange ? position - penNow.position : Vector2.Zero,
        };
        penNow = sample;
        penTangentialPressure = e.tangentialPressure;
        penInRange = e.kind != InputEventKind.PenLeft;
        penSeen = true;
        if (penEvents.Count == PenEventLimit)
            penEvents.RemoveAt(0);
        penEvents.Add(sample);
        if (sample.contactKind != PenEventKind.NoContact)
            lastPenContact = sample;
    }
}
