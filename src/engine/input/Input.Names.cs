/*
 * Turns key names into KeyId values for the overloads of GetKey, GetKeyDown and GetKeyUp that take
 * a string. BuildNames fills one case-insensitive table when the class is initialised, from the
 * enum's own names first and the spaced, bracketed and one-character spellings after, and KeyNamed
 * only reads it. Later steps overwrite earlier ones, so their order decides which code a shared
 * name gets.
 */
using System;
using System.Collections.Frozen;
using System.Collections.Generic;

namespace KilnEngine;

public static partial class Input
{
    static readonly FrozenDictionary<string, KeyId> codesByName = BuildNames();

    static FrozenDictionary<string, KeyId> BuildNames()
    {
        var map = new Dictionary<string, KeyId>(StringComparer.OrdinalIgnoreCase);
        // TryAdd, since enum members that share a value come back as repeats with the same text,
        // and Add would throw on the second.
        foreach (KeyId code in Enum.GetValues<KeyId>())
            map.TryAdd(code.ToString(), code);
        for (char c = 'a'; c <= 'z'; c++)
            map[c.ToString()] = KeyId.A + (c - 'a');
        for (int i = 0; i <= 9; i++)
        {
            // A bare digit is the top row's key and a bracketed one the keypad's: "7" gives Alpha0
            // + 7, "[7]" gives Keypad0 + 7.
            map[i.ToString()] = KeyId.Alpha0 + i;
            map["[" + i + "]"] = KeyId.Keypad0 + i;
        }
        // Counts from 1, hence the - 1: "f15" is F1 + 14, so F1 to F15 must stay consecutive in
        // KeyId.
        for (int i = 1; i <= 15; i++)
            map["f" + i] = KeyId.F1 + i - 1;
        (string, KeyId)[] words =
        [
            ("space", KeyId.Space), ("enter", KeyId.Return), ("return", KeyId.Return), ("escape", KeyId.Escape),
            ("tab", KeyId.Tab), ("backspace", KeyId.Backspace), ("delete", KeyId.Delete), ("insert", KeyId.Insert),
            ("home", KeyId.Home), ("end", KeyId.End), ("page up", KeyId.PageUp), ("page down", KeyId.PageDown),
            ("up", KeyId.UpArrow), ("down", KeyId.DownArrow), ("left", KeyId.LeftArrow), ("right", KeyId.RightArrow),
            ("left shift", KeyId.LeftShift), ("right shift", KeyId.RightShift), ("left ctrl", KeyId.LeftControl),
            ("right ctrl", KeyId.RightControl), ("left alt", KeyId.LeftAlt), ("right alt", KeyId.RightAlt),
            ("alt gr", KeyId.AltGr), ("left cmd", KeyId.LeftMeta), ("right cmd", KeyId.RightMeta),
            ("caps lock", KeyId.CapsLock), ("numlock", KeyId.Numlock), ("scroll lock", KeyId.ScrollLock),
            ("[+]", KeyId.KeypadPlus), ("[-]", KeyId.KeypadMinus), ("[*]", KeyId.KeypadMultiply), ("[/]", KeyId.KeypadDivide),
            ("[.]", KeyId.KeypadPeriod), ("[=]", KeyId.KeypadEquals), ("[enter]", KeyId.KeypadEnter),
            ("-", KeyId.Minus), ("=", KeyId.Equals), ("[", KeyId.LeftBracket), ("]", KeyId.RightBracket), (";", KeyId.Semicolon),
            ("'", KeyId.Quote), (",", KeyId.Comma), (".", KeyId.Period), ("/", KeyId.Slash), ("\\", KeyId.Backslash), ("`", KeyId.BackQuote),
            ("mouse 0", KeyId.Mouse0), ("mouse 1", KeyId.Mouse1), ("mouse 2", KeyId.Mouse2), ("mouse 3", KeyId.Mouse3),
            ("mouse 4", KeyId.Mouse4), ("mouse 5", KeyId.Mouse5), ("mouse 6", KeyId.Mouse6),
        ];
        foreach (var (name, code) in words)
            map[name] = code;
        return map.ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);
    }

    /// <summary>The key code of a key name ("a", "space", "left shift", "[5]", or the code's own name); unknown names fail.</summary>
    public static KeyId KeyNamed(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        // The whole name must match, spaces included; a misspelt one throws here instead of
        // reading as a key that is not pressed.
        return codesByName.TryGetValue(name, out var code) ? code : throw new ArgumentException($"Input key named {name} is unknown.", nameof(name));
    }
}
