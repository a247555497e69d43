using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>
/// One key, text or mouse event of a frame. Keys carry SDL's key code and scan code; mouse positions are in
/// window pixels from the bottom left.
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
    public string? text;
}
