using System.Collections.Immutable;
using System;
using System.Text;
using KilnEngine;
using NativeScript;

namespace Orvik;

sealed partial class KilnInputs
{
    /// <summary>The first repeat comes this long after the press, in seconds.</summary>
    const float RepeatDelay = 0.5f;

    /// <summary>Seconds between repeats after the first: 30 a second.</summary>
    const float RepeatInterval = 1f / 30f;

    static readonly ImmutableArray<(string From, string To)> replacements =
    [
        ("Enter", ""), ("Lbracket", "["), ("Rbracket", "]"), ("Minus", "-"), ("Equals", "="), ("Semicolon", ";"),
        ("Apostrophe", "'"), ("Comma", ","), ("Period", "."), ("Slash", "/"),
        ("Numpad0", "Num 0"), ("Numpad1", "Num 1"), ("Numpad2", "Num 2"), ("Numpad3", "Num 3"), ("Numpad4", "Num 4"),
        ("Numpad5", "Num 5"), ("Numpad6", "Num 6"), ("Numpad7", "Num 7"), ("Numpad8", "Num 8"), ("Numpad9", "Num 9"),
        ("Numpadadd", "Num +"), ("Numpadminus", "Num -"), ("Num Divide", "/"), ("Numpadmult", "Num *"),
    ];

    /// <summary>Virtual-key codes of keys 0 to 82; letters, keypad digits and F keys go by range.</summary>
    static ReadOnlySpan<int> virtualKeys =>
    [
        253, 32, 13, 9, 192, 222, 186, 188, 190, 191, 220, 219, 221, 189, 187,
        0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0,
        49, 50, 51, 52, 53, 54, 55, 56, 57, 48,
        160, 161, 164, 165, 162, 163, 91, 92, 18,
        27, 37, 39, 38, 40, 8, 34, 33, 36, 35, 45, 46, 20, 144, 42, 145, 19,
        13, 111, 106, 107, 109, 110,
    ];

    /// <summary>The key pipeline, once after each input update: releases, lost releases, repeats, then this pass's changes in order.</summary>
    void OnAfterInputUpdate()
    {
        controls.AddRange(controlsTemp);
        controlsTemp.Clear();

        // A key whose last change in this pass is a release stops repeating now.
        for (int i = 0; i < controls.Count; i++)
        {
            if (!controls[i].Pressed && LastChangeIsRelease(controls[i].Key, i))
                Forget(controls[i].Key);
        }

        ManageProblemWhenClickOutOfTheWindow();

        for (int i = 0; i < heldOrder.Count; i++)
        {
            var record = listRepeat2[heldOrder[i]];
            bool repeat = ShouldRepeat(record);
            if (repeat && (record.keyCode == lastRepeatKey || KeyMap.IsModifier(record.keyCode)))
                SendKey(record.keyCode, record.strng, record.scanCode, true);
        }

        keyCharacters2 = Replaced(keyCharacters);
        for (int i = 0; i < controls.Count; i++)
        {
            var change = controls[i];
            if (change.Pressed && !listRepeat2.ContainsKey(change.Key))
            {
                var record = new KeyState2(change.Key, change.ScanCode, Time.UnscaledTime);
                if (KeyMap.IsTextInputKey(change.Key))
                    record.strng = keyCharacters2;
                listRepeat2[change.Key] = record;
                heldOrder.Add(change.Key);
                lastRepeatKey = change.Key;
                lastRepeatKeyState = record;
            }
            SendKey(change.Key, keyCharacters2, change.ScanCode, change.Pressed);
            if (!change.Pressed)
                Forget(change.Key);
        }
        controls.Clear();
        keyCharacters.Clear();
    }

    bool LastChangeIsRelease(Key key, int from)
    {
        for (int j = controls.Count - 1; j > from; j--)
        {
            if (controls[j].Key == key)
                return !controls[j].Pressed;
        }
        return true;
    }

    void Forget(Key key)
    {
        if (!listRepeat2.Remove(key))
            return;
        heldOrder.Remove(key);
        if (key == lastRepeatKey)
        {
            lastRepeatKey = Key.None;
            lastRepeatKeyState = null;
        }
    }

    /// <summary>Releases Alt, Ctrl and Meta keys whose release was lost (the window lost focus while they were down).</summary>
    void ManageProblemWhenClickOutOfTheWindow()
    {
        if (heldOrder.Count == 0)
            return;
        var text = Replaced(keyCharacters);
        TriggerAndRemoveFromRepeat(Key.RightAlt, KeyId.AltGr, text);
        TriggerAndRemoveFromRepeat(Key.LeftAlt, KeyId.LeftAlt, text);
        TriggerAndRemoveFromRepeat(Key.RightAlt, KeyId.RightAlt, text);
        TriggerAndRemoveFromRepeat(Key.LeftCtrl, KeyId.LeftControl, text);
        TriggerAndRemoveFromRepeat(Key.RightCtrl, KeyId.RightControl, text);
        TriggerAndRemoveFromRepeat(Key.RightMeta, KeyId.RightMeta, text);
        TriggerAndRemoveFromRepeat(Key.LeftMeta, KeyId.LeftMeta, text);
    }

    void TriggerAndRemoveFromRepeat(Key key, KeyId keycode, string text)
    {
        if (Input.GetKey(keycode) || !listRepeat2.TryGetValue(key, out var record))
            return;
        SendKey(key, text, record.scanCode, false);
        Forget(key);
    }

    /// <summary>True when the next repeat of a held key is due; at most one per pass.</summary>
    static bool ShouldRepeat(KeyState2 record)
    {
        if (record.consumedForControlKeys)
            return false;
        float now = Time.UnscaledTime;
        if (now < record.starttime + RepeatDelay)
            return false;
        if (now >= record.starttime + RepeatDelay + record.countTime * RepeatInterval)
        {
            record.countTime++;
            return true;
        }
        return false;
    }

    void SendKey(Key key, string text, int scanCode, bool pressed)
    {
        if (!NativeTypedDelegates.canSendEventsToOrvik)
            return;
        NativeTypedDelegates.MyKeyEventToNative2(toVirtualKeyCode2(key), GetModifiers2(key, true), Encoding.UTF8.GetBytes(text), scanCode, pressed, false);
    }

    /// <summary>The bits of the held modifiers; with <paramref name="consume"/>, a non-modifier key stops their repeats.</summary>
    public int GetModifiers2(Key key, bool consume)
    {
        if (!m_registeredKeyboard)
            return 0;
        int mask = 0;
        for (int i = 0; i < heldOrder.Count; i++)
        {
            var held = heldOrder[i];
            int bit = ModifierBit(held);
            if (bit == 0)
                continue;
            mask |= bit;
            if (consume && !KeyMap.IsModifier(key))
                listRepeat2[held].consumedForControlKeys = true;
        }
        return mask;
    }

    static int ModifierBit(Key key) => key switch
    {
        Key.LeftShift => 1,
        Key.RightShift => 2,
        Key.LeftCtrl => 4,
        Key.RightCtrl => 8,
        Key.LeftAlt => 0x10,
        Key.RightAlt => 0x20,
        Key.LeftMeta => 0x40,
        Key.RightMeta => 0x80,
        _ => 0,
    };

    /// <summary>The Windows-style virtual-key code of a key; 0 for keys without one.</summary>
    public static int toVirtualKeyCode2(Key key)
    {
        if (key is >= Key.A and <= Key.Z)
            return (int)key + 50;
        if (key is >= Key.F1 and <= Key.F12)
            return (int)key + 18;
        if (key is >= Key.Numpad0 and <= Key.Numpad9)
            return (int)key + 12;
        if ((int)key > 82 || key < Key.None)
            return 0;
        return virtualKeys[(int)key];
    }

    /// <summary>The typed characters as one text with the key-name replacements applied; "" without allocating when none.</summary>
    static string Replaced(System.Collections.Generic.List<char> characters)
    {
        if (characters.Count == 0)
            return "";
        var text = new StringBuilder(characters.Count);
        foreach (var c in characters)
            text.Append(c);
        foreach (var (from, to) in replacements)
            text.Replace(from, to);
        return text.ToString();
    }
}
