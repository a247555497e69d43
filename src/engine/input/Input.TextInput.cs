using System;

namespace KilnEngine;

public static partial class Input
{
    /// <summary>What Input keeps in one engine run, part of <see cref="InputState"/>.</summary>
    internal sealed partial class Kept
    {
        public ImeMode imeMode;
        public Vector2 compositionCursor;
        public string composition = "";
    }

    /// <summary>
    /// The input method's composition mode. Off stops the window's text input: no input method composes, and each
    /// printable key types its own character. On and Auto start it again.
    /// </summary>
    public static ImeMode ImeCompositionMode
    {
        get => State.imeMode;
        set
        {
            if (!Enum.IsDefined(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The composition modes are 0 auto, 1 on and 2 off.");
            State.imeMode = value;
            ApplyTextInput();
        }
    }

    /// <summary>The text the input method is composing; empty once it is typed or given up.</summary>
    public static string CompositionString => State.composition;

    /// <summary>An input method is composing text now.</summary>
    public static bool ImeIsSelected => State.composition.Length > 0;

    /// <summary>Where the composition window goes, in screen pixels from the bottom left.</summary>
    public static Vector2 CompositionCursorPosition
    {
        get => State.compositionCursor;
        set
        {
            State.compositionCursor = value;
            if (float.IsFinite(value.x) && float.IsFinite(value.y))
                Window.Main?.SetTextInputArea((int)value.x, (int)value.y);
        }
    }

    /// <summary>Whether the window takes typed text now: the composition mode is not off.</summary>
    public static bool TextInputActive => Window.Main?.TextInputActive ?? State.imeMode != ImeMode.Off;

    static void ApplyTextInput()
    {
        if (State.imeMode == ImeMode.Off)
            State.composition = "";
        if (Window.Main is { } window)
            window.TextInputActive = State.imeMode != ImeMode.Off;
    }

    static void Compose(string? text) => State.composition = text ?? "";

    // SDL's key modifier bits: either Shift, and Caps Lock.
    const int ShiftBits = 0x0003, CapsBit = 0x2000;

    /// <summary>
    /// With the window's text input stopped, a printable key types its own character: the key code is its code
    /// point, a letter upper case under Shift or Caps Lock. No input method composes anything then.
    /// </summary>
    static void TypeKey(int code, int modifiers)
    {
        // Codes of keys that print nothing carry SDL's scan-code bit (1 << 30), far above any code point.
        if (code < 0x20 || code == 0x7F || code > 0x10FFFF || code is >= 0xD800 and <= 0xDFFF)
            return;
        if (code is >= 'a' and <= 'z' && ((modifiers & ShiftBits) != 0) != ((modifiers & CapsBit) != 0))
            code -= 'a' - 'A';
        Type(char.ConvertFromUtf32(code));
    }
}
