using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>
/// One key, text, mouse or finger event of a frame. Keys carry SDL's key code and scan code; mouse and finger
/// positions are in window pixels from the bottom left; a finger is named by the window system's finger id.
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
}
