using System.Collections.Immutable;
using KilnEngine;

namespace Orvik;

/// <summary>The older key operations, on the engine's key codes rather than the input package's keys.</summary>
sealed partial class KilnInputs
{
    /// <summary>The Windows-style virtual-key code of a key code; 0, with an error logged, for a code without one.</summary>
    public static int toVirtualKeyCode(KeyId code)
    {
        switch (code)
        {
            case KeyId.None: return 253;
            case KeyId.Backspace or KeyId.Tab or KeyId.Clear or KeyId.Return or KeyId.Pause or KeyId.Escape or KeyId.Space:
            case >= KeyId.Alpha0 and <= KeyId.Alpha9:
                return (int)code;
            case KeyId.Hash: return 223;
            case KeyId.Quote: return 222;
            case KeyId.Plus or KeyId.KeypadPlus: return 107;
            case KeyId.Comma: return 188;
            case KeyId.Minus: return 189;
            case KeyId.Period: return 190;
            case KeyId.Slash: return 191;
            case KeyId.Semicolon: return 186;
            case KeyId.Equals: return 187;
            case KeyId.LeftBracket: return 219;
            case KeyId.Backslash: return 220;
            case KeyId.RightBracket: return 221;
            case KeyId.BackQuote: return 192;
            case >= KeyId.A and <= KeyId.Z: return (int)code - 32;
            case KeyId.Delete: return 46;
            case >= KeyId.Keypad0 and <= KeyId.Keypad9: return (int)code - 160;
            case KeyId.KeypadPeriod: return 110;
            case KeyId.KeypadDivide: return 111;
            case KeyId.KeypadMultiply: return 106;
            case KeyId.KeypadMinus: return 109;
            case KeyId.KeypadEnter: return 13;
            case KeyId.UpArrow: return 38;
            case KeyId.DownArrow: return 40;
            case KeyId.RightArrow: return 39;
            case KeyId.LeftArrow: return 37;
            case KeyId.Insert: return 45;
            case KeyId.Home: return 36;
            case KeyId.End: return 35;
            case KeyId.PageUp: return 33;
            case KeyId.PageDown: return 34;
            case >= KeyId.F1 and <= KeyId.F15: return (int)code - 170;
            case KeyId.Numlock: return 144;
            case KeyId.CapsLock: return 20;
            case KeyId.ScrollLock: return 145;
            case KeyId.RightShift: return 161;
            case KeyId.LeftShift: return 160;
            case KeyId.RightControl: return 163;
            case KeyId.LeftControl: return 162;
            case KeyId.RightAlt or KeyId.AltGr: return 165;
            case KeyId.LeftAlt: return 164;
            case KeyId.RightMeta or KeyId.RightWindows: return 92;
            case KeyId.LeftMeta or KeyId.LeftWindows: return 91;
            case KeyId.Help: return 47;
            case KeyId.Print: return 42;
            case KeyId.Menu: return 18;
            default:
                Log.Error("keycode=" + code + " not found");
                return 0;
        }
    }

    /// <summary>Sets the bit of a modifier key code in <paramref name="mask"/>; true only for the Shift keys.</summary>
    public static bool AddModifier(ref int mask, KeyId code)
    {
        // The bit is set, not summed: a modifier reported twice must not turn into another modifier's bit.
        mask |= LegacyModifierBit(code);
        return code is KeyId.LeftShift or KeyId.RightShift;
    }

    /// <summary>Clears the bit of a modifier key code in <paramref name="mask"/>; other codes leave it as it is.</summary>
    public static void RemoveModifier(ref int mask, KeyId code) => mask &= ~LegacyModifierBit(code);

    static int LegacyModifierBit(KeyId code) => code switch
    {
        KeyId.LeftShift => 1,
        KeyId.RightShift => 2,
        KeyId.LeftControl => 4,
        KeyId.RightControl => 8,
        KeyId.LeftAlt => 0x10,
        KeyId.RightAlt => 0x20,
        KeyId.LeftMeta => 0x40,
        KeyId.RightMeta => 0x80,
        _ => 0,
    };

    /// <summary>The text typed this frame; the mask and key code do not change it.</summary>
    public static string toAscii(int modifiers, KeyId code) => Input.InputString;

    static readonly ImmutableArray<string> controlCharacterNames =
    [
        "Null", "Start of Heading", "Start of Text", "End of Text", "End of Transmission", "Enquiry", "Acknowledge",
        "Bell", "Backspace", "Horizontal Tab", "Line Feed", "Vertical Tab", "Form Feed", "Carriage Return",
        "Shift Out", "Shift In", "Data Link Escape", "Device Control 1", "Device Control 2", "Device Control 3",
        "Device Control 4", "Negative Acknowledge", "Synchronous Idle", "Eng of Trans. Block", "Cancel",
        "End of Medium", "Substitute", "Escape", "File Separator", "Group Separator", "Record Separator",
        "Unit Separator", "Space",
    ];

    /// <summary>The name of an ASCII control character, space or delete.</summary>
    public static string StringForNonPrintable(char character) => character switch
    {
        <= ' ' => controlCharacterNames[character],
        (char)127 => "Delete",
        _ => "Printable Descriptor not found",
    };
}
