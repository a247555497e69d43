/*
 * Translates the scan codes of key events into Key values, and those into the KeyId codes and
 * control characters that Input works with. Input.ApplyKey calls FromScanCode first, then CodeOf
 * and SecondCode to set the held codes, and ControlCharacter for the text; ReleaseAllKeys goes the
 * other way, through ScanCodeOf. The table is built once and not changed afterwards, so the
 * methods depend on their arguments alone.
 */
using System.Collections.Immutable;
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>SDL scan codes to keys, and keys to their key codes.</summary>
public static class KeyMap
{
    // SDL scan codes 0 to 231; unlisted ones are Key.None.
    static readonly ImmutableArray<Key> byScanCode = ImmutableCollectionsMarshal.AsImmutableArray(Build());

    /// <summary>
    /// The result is wrapped as an immutable array without a copy, so no reference to it may be
    /// kept and written through later.
    /// </summary>
    static Key[] Build()
    {
        // The length is the highest code written, 231, plus one; a higher entry needs a larger
        // array, or the write throws during type initialisation.
        var map = new Key[232];
        for (int i = 0; i < 26; i++)
            map[4 + i] = Key.A + i;
        // Zero follows nine in the scan codes, so the loop covers 30 to 38 for 1 to 9, and 0 gets
        // 39 on its own.
        for (int i = 0; i < 9; i++)
            map[30 + i] = Key.Digit1 + i;
        map[39] = Key.Digit0;
        map[40] = Key.Enter;
        map[41] = Key.Escape;
        map[42] = Key.Backspace;
        map[43] = Key.Tab;
        map[44] = Key.Space;
        map[45] = Key.Minus;
        map[46] = Key.Equals;
        map[47] = Key.LeftBracket;
        map[48] = Key.RightBracket;
        map[49] = Key.Backslash;
        // Two scan codes share this key, so ScanCodeOf answers 49 for it, whichever was pressed.
        map[50] = Key.Backslash;
        map[51] = Key.Semicolon;
        map[52] = Key.Quote;
        map[53] = Key.Backquote;
        map[54] = Key.Comma;
        map[55] = Key.Period;
        map[56] = Key.Slash;
        map[57] = Key.CapsLock;
        for (int i = 0; i < 12; i++)
            map[58 + i] = Key.F1 + i;
        map[70] = Key.PrintScreen;
        map[71] = Key.ScrollLock;
        map[72] = Key.Pause;
        map[73] = Key.Insert;
        map[74] = Key.Home;
        map[75] = Key.PageUp;
        map[76] = Key.Delete;
        map[77] = Key.End;
        map[78] = Key.PageDown;
        map[79] = Key.RightArrow;
        map[80] = Key.LeftArrow;
        map[81] = Key.DownArrow;
        map[82] = Key.UpArrow;
        map[83] = Key.NumLock;
        map[84] = Key.NumpadDivide;
        map[85] = Key.NumpadMultiply;
        map[86] = Key.NumpadMinus;
        map[87] = Key.NumpadPlus;
        map[88] = Key.NumpadEnter;
        for (int i = 0; i < 9; i++)
            map[89 + i] = Key.Numpad1 + i;
        map[98] = Key.Numpad0;
        map[99] = Key.NumpadPeriod;
        // CodeOf has no case for OEM1 and gives KeyId.None: Input still tracks and announces the
        // key as a Key, but sets no key code.
        map[100] = Key.OEM1;
        map[101] = Key.ContextMenu;
        map[103] = Key.NumpadEquals;
        map[224] = Key.LeftCtrl;
        map[225] = Key.LeftShift;
        map[226] = Key.LeftAlt;
        map[227] = Key.LeftMeta;
        map[228] = Key.RightCtrl;
        map[229] = Key.RightShift;
        map[230] = Key.RightAlt;
        map[231] = Key.RightMeta;
        return map;
    }

    /// <summary>
    /// Codes outside the table, negative ones included, give Key.None, on which ApplyKey drops the
    /// event.
    /// </summary>
    public static Key FromScanCode(int scanCode) =>
        scanCode >= 0 && scanCode < byScanCode.Length ? byScanCode[scanCode] : Key.None;

    /// <summary>The SDL scan code of a key; 0 for keys without one.</summary>
    public static int ScanCodeOf(Key key)
    {
        for (int i = 0; i < byScanCode.Length; i++)
        {
            // The lowest matching index wins. Gaps in the table hold Key.None, so that key is kept
            // from matching and falls through to the 0 below.
            if (byScanCode[i] == key && key != Key.None)
                return i;
        }
        return 0;
    }

    /// <summary>The key code of a key; right Alt also holds AltGr and the Meta keys also the Windows keys (<see cref="SecondCode"/>).</summary>
    public static KeyId CodeOf(Key key)
    {
        // The offset carries over: Key.C is 2 past Key.A, so it gives KeyId.A + 2. This and the
        // ranges below hold only while both enums keep these keys consecutive and in the same
        // order.
        if (key is >= Key.A and <= Key.Z)
            return KeyId.A + (key - Key.A);
        // Digit0 is not part of this run and has its own case in the switch, since KeyId counts
        // its digits from Alpha0.
        if (key is >= Key.Digit1 and <= Key.Digit9)
            return KeyId.Alpha1 + (key - Key.Digit1);
        if (key is >= Key.Numpad0 and <= Key.Numpad9)
            return KeyId.Keypad0 + (key - Key.Numpad0);
        if (key is >= Key.F1 and <= Key.F12)
            return KeyId.F1 + (key - Key.F1);
        // Keys without a case give KeyId.None, which Input.SetCode ignores. The keypad's Enter
        // keeps a code apart from Return, though ControlCharacter gives '\r' for both.
        return key switch
        {
            Key.Space => KeyId.Space,
            Key.Enter => KeyId.Return,
            Key.Tab => KeyId.Tab,
            Key.Backquote => KeyId.BackQuote,
            Key.Quote => KeyId.Quote,
            Key.Semicolon => KeyId.Semicolon,
            Key.Comma => KeyId.Comma,
            Key.Period => KeyId.Period,
            Key.Slash => KeyId.Slash,
            Key.Backslash => KeyId.Backslash,
            Key.LeftBracket => KeyId.LeftBracket,
            Key.RightBracket => KeyId.RightBracket,
            Key.Minus => KeyId.Minus,
            Key.Equals => KeyId.Equals,
            Key.Digit0 => KeyId.Alpha0,
            Key.LeftShift => KeyId.LeftShift,
            Key.RightShift => KeyId.RightShift,
            Key.LeftAlt => KeyId.LeftAlt,
            Key.RightAlt => KeyId.RightAlt,
            Key.LeftCtrl => KeyId.LeftControl,
            Key.RightCtrl => KeyId.RightControl,
            Key.LeftMeta => KeyId.LeftMeta,
            Key.RightMeta => KeyId.RightMeta,
            Key.ContextMenu => KeyId.Menu,
            Key.Escape => KeyId.Escape,
            Key.LeftArrow => KeyId.LeftArrow,
            Key.RightArrow => KeyId.RightArrow,
            Key.UpArrow => KeyId.UpArrow,
            Key.DownArrow => KeyId.DownArrow,
            Key.Backspace => KeyId.Backspace,
            Key.PageDown => KeyId.PageDown,
            Key.PageUp => KeyId.PageUp,
            Key.Home => KeyId.Home,
            Key.End => KeyId.End,
            Key.Insert => KeyId.Insert,
            Key.Delete => KeyId.Delete,
            Key.CapsLock => KeyId.CapsLock,
            Key.NumLock => KeyId.Numlock,
            Key.PrintScreen => KeyId.Print,
            Key.ScrollLock => KeyId.ScrollLock,
            Key.Pause => KeyId.Pause,
            Key.NumpadEnter => KeyId.KeypadEnter,
            Key.NumpadDivide => KeyId.KeypadDivide,
            Key.NumpadMultiply => KeyId.KeypadMultiply,
            Key.NumpadPlus => KeyId.KeypadPlus,
            Key.NumpadMinus => KeyId.KeypadMinus,
            Key.NumpadPeriod => KeyId.KeypadPeriod,
            Key.NumpadEquals => KeyId.KeypadEquals,
            _ => KeyId.None,
        };
    }

    /// <summary>The other code a key holds: AltGr for right Alt, the Windows keys for the Meta keys; None otherwise.</summary>
    public static KeyId SecondCode(Key key) => key switch
    {
        Key.RightAlt => KeyId.AltGr,
        Key.LeftMeta => KeyId.LeftWindows,
        Key.RightMeta => KeyId.RightWindows,
        _ => KeyId.None,
    };

    /// <summary>The character a key types that SDL sends no text for: Enter, Tab and Backspace; 0 for the others.</summary>
    public static char ControlCharacter(Key key) => key switch
    {
        Key.Enter or Key.NumpadEnter => '\r',
        Key.Tab => '\t',
        Key.Backspace => '\b',
        _ => '\0',
    };

    /// <summary>Keys whose press types text: the printable keys, Enter, Tab and the keypad's.</summary>
    public static bool IsTextInputKey(Key key) =>
        key is >= Key.Space and <= Key.Digit0 or >= Key.NumpadEnter and <= Key.Numpad9;

    /// <summary>
    /// A range test on the enum's order: a key inserted between LeftShift and RightMeta would count
    /// as a modifier too.
    /// </summary>
    public static bool IsModifier(Key key) => key is >= Key.LeftShift and <= Key.RightMeta;
}
