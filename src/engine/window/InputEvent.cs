using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>
/// One key, text, mouse or finger event of a frame. Keys carry SDL's key code and scan code; mouse and finger
/// positions are in window pixels from the bottom left; a finger is named by the window system's finger id.
/// Pen events, and the mouse events a pen makes, carry the pen's latest reading.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct InputEvent
{
    public InputEventKind kind;
    public int key;
    public int scancode;
    public int modifiers;
    public bool repeat;
    public int button;
    public float x;
    public float y;
    public float wheelX;
    public float wheelY;
    public long finger;
    public string? text;
    /// <summary>0 to 1: a finger's or the pen tip's pressure.</summary>
    public float pressure;
    /// <summary>-1 to 1: the pressure on the pen's barrel.</summary>
    public float tangentialPressure;
    /// <summary>The pen's lean in degrees, -90 to 90: toward +x, and toward the top of the screen.</summary>
    public float tiltX;
    public float tiltY;
    /// <summary>The pen's turn about its own axis in degrees, 0 up to 360.</summary>
    public float twist;
    public int penStatus;
    /// <summary>The event comes from a pen, or a finger event from a pen's tip.</summary>
    public bool pen;

    /// <summary>This event with the pen's reading when a pen made it.</summary>
    internal readonly InputEvent FromPen(bool byPen, in InputEvent reading)
    {
        if (!byPen)
            return this;
        var e = this;
        e.pen = true;
        e.pressure = reading.pressure;
        e.tangentialPressure = reading.tangentialPressure;
        e.tiltX = reading.tiltX;
        e.tiltY = reading.tiltY;
        e.twist = reading.twist;
        e.penStatus = reading.penStatus;
        return e;
    }
}
