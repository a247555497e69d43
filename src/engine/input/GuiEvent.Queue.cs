using System;
using System.Collections.Generic;

namespace KilnEngine;

public sealed partial class GuiEvent
{
    internal static Kept State => AreaState<InputState>.Current.GuiEvent;

    /// <summary>Events held at most: input beyond that in one frame is not queued.</summary>
    const int QueueLimit = 256;

    /// <summary>Two presses this close in seconds and pixels count as one more click.</summary>
    const float ClickSeconds = 0.3f, ClickPixels = 4f;

    /// <summary>What GuiEvent keeps in one engine run, part of <see cref="InputState"/>.</summary>
    internal sealed class Kept
    {
        public readonly Queue<GuiEvent> queue = new();
        public float lastPressTime = float.NegativeInfinity;
        public Vector2 lastPressAt;
        public int clicks;
        public GuiEvent? Current;
    }

    /// <summary>The event being handled now; none when nothing set one.</summary>
    public static GuiEvent? Current
    {
        get => State.Current;
        set => State.Current = value;
    }

    public static int GetEventCount() => State.queue.Count;

    /// <summary>Takes the next queued event into <paramref name="outEvent"/>; false when none is queued.</summary>
    public static bool PopEvent(GuiEvent outEvent)
    {
        ArgumentNullException.ThrowIfNull(outEvent);
        if (!State.queue.TryDequeue(out var next))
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
        if (State.queue.Count < QueueLimit)
            State.queue.Enqueue(e);
    }

    /// <summary>Events the last frame did not take are dropped when a frame's input comes in.</summary>
    internal static void BeginFrame() => State.queue.Clear();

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
            bool near = Math.Abs(at.x - State.lastPressAt.x) <= ClickPixels && Math.Abs(at.y - State.lastPressAt.y) <= ClickPixels;
            State.clicks = now - State.lastPressTime <= ClickSeconds && near ? State.clicks + 1 : 1;
            (State.lastPressTime, State.lastPressAt) = (now, at);
            e.ClickCount = State.clicks;
        }
        else if (kind == GuiEventKind.MouseUp)
        {
            e.ClickCount = State.clicks;
        }
        Enqueue(e);
    }
}
