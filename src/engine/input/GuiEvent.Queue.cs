using System;
using System.Collections.Generic;

namespace KilnEngine;

public sealed partial class GuiEvent
{
    /// <summary>Events held at most: input beyond that in one frame is not queued.</summary>
    const int QueueLimit = 256;

    /// <summary>Two presses this close in seconds and pixels count as one more click.</summary>
    const float ClickSeconds = 0.3f, ClickPixels = 4f;

    static readonly Queue<GuiEvent> queue = new();
    static float lastPressTime = float.NegativeInfinity;
    static Vector2 lastPressAt;
    static int clicks;

    /// <summary>The event being handled now; none when nothing set one.</summary>
    public static GuiEvent? Current { get; set; }

    public static int GetEventCount() => queue.Count;

    /// <summary>Takes the next queued event into <paramref name="outEvent"/>; false when none is queued.</summary>
    public static bool PopEvent(GuiEvent outEvent)
    {
        ArgumentNullException.ThrowIfNull(outEvent);
        if (!queue.TryDequeue(out var next))
            return false;
        outEvent.CopyFrom(next);
        return true;
    }

    /// <summary>
    /// A key-down event from a description: modifier marks first ("&amp;" Alt, "^" Control, "%" Command, "#" Shift),
    /// then a key name ("a", "return", "[5]", "f1"). A single character also becomes the event's character.
    /// </summary>
    public static GuiEvent KeyboardEvent(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var made = new GuiEvent { Type = GuiEventKind.KeyDown };
        int at = 0;
        for (; at < key.Length - 1 && "&^%#".Contains(key[at]); at++)
        {
            made.Modifiers |= key[at] switch
            {
                '&' => GuiEventModifiers.Alt,
                '^' => GuiEventModifiers.Control,
                '%' => GuiEventModifiers.Command,
                _ => GuiEventModifiers.Shift,
            };
        }
        var name = key[at..];
        made.KeyCode = Input.KeyNamed(name);
        if (name.Length == 1)
            made.Character = name[0];
        if (made.KeyCode is >= KeyId.Keypad0 and <= KeyId.KeypadEquals)
            made.Modifiers |= GuiEventModifiers.Numeric;
        return made;
    }

    void CopyFrom(GuiEvent other)
    {
        type = other.type;
        RawType = other.RawType;
        MousePosition = other.MousePosition;
        Delta = other.Delta;
        PointerType = other.PointerType;
        Button = other.Button;
        Modifiers = other.Modifiers;
        Pressure = other.Pressure;
        Twist = other.Twist;
        Tilt = other.Tilt;
        PenStatus = other.PenStatus;
        ClickCount = other.ClickCount;
        Character = other.Character;
        KeyCode = other.KeyCode;
        DisplayIndex = other.DisplayIndex;
        CommandName = other.CommandName;
    }

    static void Enqueue(GuiEvent e)
    {
        if (queue.Count < QueueLimit)
            queue.Enqueue(e);
    }

    /// <summary>Events the last frame did not take are dropped when a frame's input comes in.</summary>
    internal static void BeginFrame() => queue.Clear();

    internal static void Reset()
    {
        queue.Clear();
        Current = null;
        lastPressTime = float.NegativeInfinity;
        clicks = 0;
    }

    internal static void FromKey(KeyId code, bool down, GuiEventModifiers modifiers) =>
        Enqueue(new GuiEvent { Type = down ? GuiEventKind.KeyDown : GuiEventKind.KeyUp, KeyCode = code, Modifiers = modifiers });

    internal static void FromCharacter(char c, GuiEventModifiers modifiers) =>
        Enqueue(new GuiEvent { Type = GuiEventKind.KeyDown, Character = c, Modifiers = modifiers });

    /// <summary>A mouse event; one a pen made carries the pen's pressure, twist, tilt and status.</summary>
    internal static void FromMouse(GuiEventKind kind, Vector2 at, Vector2 delta, int button, GuiEventModifiers modifiers, in InputEvent source)
    {
        var e = new GuiEvent { Type = kind, MousePosition = at, Delta = delta, Button = button, Modifiers = modifiers };
        if (source.pen)
        {
            e.PointerType = GuiPointerKind.Pen;
            e.Pressure = source.pressure;
            e.Twist = source.twist;
            e.Tilt = new Vector2(source.tiltX, source.tiltY);
            e.PenStatus = (PenStateFlags)source.penStatus;
        }
        if (kind == GuiEventKind.MouseDown)
        {
            float now = Time.UnscaledTime;
            bool near = Math.Abs(at.x - lastPressAt.x) <= ClickPixels && Math.Abs(at.y - lastPressAt.y) <= ClickPixels;
            clicks = now - lastPressTime <= ClickSeconds && near ? clicks + 1 : 1;
            (lastPressTime, lastPressAt) = (now, at);
            e.ClickCount = clicks;
        }
        else if (kind == GuiEventKind.MouseUp)
        {
            e.ClickCount = clicks;
        }
        Enqueue(e);
    }
}
