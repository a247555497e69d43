using System.Globalization;

namespace KilnEngine;

/// <summary>
/// One immediate-mode UI event: a key, a typed character, or a mouse press, release, move, drag or wheel turn,
/// made from the frame's real input (<see cref="PopEvent"/>), or built by hand. Events compare by identity.
/// Mouse positions count from the bottom left, as everywhere in the engine.
/// </summary>
public sealed partial class GuiEvent
{
    GuiEventKind type;

    public GuiEvent()
    {
    }

    public GuiEvent(int displayIndex) => DisplayIndex = displayIndex;

    /// <summary>A copy of <paramref name="other"/>; a copy of no event is an empty one.</summary>
    public GuiEvent(GuiEvent? other)
    {
        if (other is not null)
            CopyFrom(other);
    }

    /// <summary>The type the event was made with; <see cref="Use"/> does not change it.</summary>
    public GuiEventKind RawType { get; private set; }

    public GuiEventKind Type
    {
        get => type;
        set
        {
            type = value;
            RawType = value;
        }
    }

    public Vector2 MousePosition { get; set; }
    public Vector2 Delta { get; set; }
    public GuiPointerKind PointerType { get; set; }
    public int Button { get; set; }
    public GuiEventModifiers Modifiers { get; set; }
    public float Pressure { get; set; }
    public float Twist { get; set; }
    public Vector2 Tilt { get; set; }
    public PenStateFlags PenStatus { get; set; }
    public int ClickCount { get; set; }
    public char Character { get; set; }
    public KeyId KeyCode { get; set; }
    public int DisplayIndex { get; set; }
    public string? CommandName { get; set; }

    public bool Shift { get => Has(GuiEventModifiers.Shift); set => Set(GuiEventModifiers.Shift, value); }
    public bool Control { get => Has(GuiEventModifiers.Control); set => Set(GuiEventModifiers.Control, value); }
    public bool Alt { get => Has(GuiEventModifiers.Alt); set => Set(GuiEventModifiers.Alt, value); }
    public bool Command { get => Has(GuiEventModifiers.Command); set => Set(GuiEventModifiers.Command, value); }
    public bool CapsLock { get => Has(GuiEventModifiers.CapsLock); set => Set(GuiEventModifiers.CapsLock, value); }
    public bool Numeric { get => Has(GuiEventModifiers.Numeric); set => Set(GuiEventModifiers.Numeric, value); }
    public bool FunctionKey => Has(GuiEventModifiers.FunctionKey);

    public bool IsKey => type is GuiEventKind.KeyDown or GuiEventKind.KeyUp;

    public bool IsMouse => type is GuiEventKind.MouseDown or GuiEventKind.MouseUp or GuiEventKind.MouseMove or GuiEventKind.MouseDrag
        or GuiEventKind.ContextClick or GuiEventKind.MouseEnterWindow or GuiEventKind.MouseLeaveWindow;

    public bool IsScrollWheel => type == GuiEventKind.ScrollWheel;

    /// <summary>The type as one control sees it; no control holds the mouse here, so it is the event's type.</summary>
    public GuiEventKind GetTypeForControl(int controlID) => type;

    /// <summary>Marks the event handled: its type becomes <see cref="GuiEventKind.Used"/>, its raw type stays.</summary>
    public void Use()
    {
        if (type is GuiEventKind.Repaint or GuiEventKind.Layout)
            return;
        type = GuiEventKind.Used;
    }

    bool Has(GuiEventModifiers flag) => (Modifiers & flag) != 0;

    void Set(GuiEventModifiers flag, bool on) => Modifiers = on ? Modifiers | flag : Modifiers & ~flag;

    public override string ToString()
    {
        var c = CultureInfo.InvariantCulture;
        return IsKey
            ? string.Format(c, "Event:{0}   Character:{1}   Modifiers:{2}   KeyCode:{3}", type, (int)Character, Modifiers, KeyCode)
            : IsMouse || IsScrollWheel
                ? string.Format(c, "Event:{0}   Position:({1}, {2}) Modifiers:{3}", type, MousePosition.x, MousePosition.y, Modifiers)
                : "Event:" + type;
    }
}
