using System;
using System.Text;

namespace KilnEngine;

/// <summary>
/// The keyboard, mouse and touches as this frame sees them: held state and the edges of this frame by key, key
/// code and name, the typed text, the mouse's position, movement and wheel, named axes and buttons, and the
/// touches. The same keyboard is also told in order: <see cref="KeyChanged"/> for each change of a key and
/// <see cref="CharacterTyped"/> for each typed character, then <see cref="Updated"/>.
/// Edges last from one frame's input step to the next; an extra <see cref="Update"/> keeps them.
/// </summary>
public static partial class Input
{
    const int KeyCount = (int)Key.OEM5 + 1;
    const int CodeCount = (int)KeyId.Mouse6 + 1;
    const int ButtonCount = 7;

    static readonly bool[] keyHeld = new bool[KeyCount];
    static readonly bool[] codeHeld = new bool[CodeCount];
    static readonly bool[] codeDown = new bool[CodeCount];
    static readonly bool[] codeUp = new bool[CodeCount];
    static readonly StringBuilder typed = new();
    static string? typedText;
    static bool anyDown;
    // SDL repeats a held key with a repeated key-down and then its text again; both are dropped here.
    static bool dropNextText;

    /// <summary>A key changed: the key, whether it is down now, its scan code. A press and release in one frame are two changes.</summary>
    public static event Action<Key, bool, int>? KeyChanged;

    /// <summary>A character was typed, control characters (Enter, Tab, Backspace) included.</summary>
    public static event Action<char>? CharacterTyped;

    /// <summary>Raised after every update of the input: the frame's, and each extra <see cref="Update"/>.</summary>
    public static event Action? Updated;

    /// <summary>A keyboard is there to type on; a desktop always has one.</summary>
    public static bool HasKeyboard => true;

    public static bool MousePresent => true;

    /// <summary>The text typed this frame, in order; Enter is '\r', Tab '\t', Backspace '\b'.</summary>
    public static string InputString => typedText ??= typed.ToString();

    public static bool AnyKey
    {
        get
        {
            for (int i = 1; i < CodeCount; i++)
            {
                if (codeHeld[i])
                    return true;
            }
            return false;
        }
    }

    public static bool AnyKeyDown => anyDown;

    public static bool GetKey(Key key) => (uint)key < KeyCount && keyHeld[(int)key];

    public static bool GetKey(KeyId code) => (uint)code < CodeCount && codeHeld[(int)code];

    public static bool GetKeyDown(KeyId code) => (uint)code < CodeCount && codeDown[(int)code];

    public static bool GetKeyUp(KeyId code) => (uint)code < CodeCount && codeUp[(int)code];

    public static bool GetKey(string name) => GetKey(KeyNamed(name));

    public static bool GetKeyDown(string name) => GetKeyDown(KeyNamed(name));

    public static bool GetKeyUp(string name) => GetKeyUp(KeyNamed(name));

    /// <summary>Mouse buttons: 0 left, 1 right, 2 middle, 3 and 4 the side buttons.</summary>
    public static bool GetMouseButton(int button) => GetKey(ButtonCode(button));

    public static bool GetMouseButtonDown(int button) => GetKeyDown(ButtonCode(button));

    public static bool GetMouseButtonUp(int button) => GetKeyUp(ButtonCode(button));

    static KeyId ButtonCode(int button) =>
        button is >= 0 and < ButtonCount ? KeyId.Mouse0 + button : throw new ArgumentOutOfRangeException(nameof(button), button, "Mouse buttons are 0 to 6.");

    /// <summary>An extra update: the after-update notice runs again with no new events; this frame's edges stay.</summary>
    public static void Update() => Updated?.Invoke();

    internal static void Reset()
    {
        Array.Clear(keyHeld);
        Array.Clear(codeHeld);
        Array.Clear(codeDown);
        Array.Clear(codeUp);
        typed.Clear();
        typedText = null;
        anyDown = false;
        dropNextText = false;
        KeyChanged = null;
        CharacterTyped = null;
        Updated = null;
        ResetMouse();
        ResetAxes();
        ResetTouches();
        ScreenKeyboard.Reset();
        ResetDevices();
    }

    /// <summary>The start of a frame's input step: the last frame's edges, movement and text are over.</summary>
    internal static void BeginFrame()
    {
        Array.Clear(codeDown);
        Array.Clear(codeUp);
        typed.Clear();
        typedText = null;
        anyDown = false;
        BeginMouseFrame();
        BeginTouchFrame();
        GuiEvent.BeginFrame();
    }

    /// <summary>The end of a frame's input step, once its events are in.</summary>
    internal static void EndFrame()
    {
        UpdateAxes();
        Updated?.Invoke();
    }

    internal static void Apply(in InputEvent e)
    {
        switch (e.kind)
        {
            case InputEventKind.KeyDown:
            case InputEventKind.KeyUp:
                ApplyKey(e);
                break;
            case InputEventKind.Text:
                composition = "";
                if (dropNextText)
                    dropNextText = false;
                else
                    Type(e.text);
                break;
            case InputEventKind.Composition:
                Compose(e.text);
                break;
            case InputEventKind.PenMove:
            case InputEventKind.PenDown:
            case InputEventKind.PenUp:
            case InputEventKind.PenLeft:
                ApplyPen(e);
                break;
            case InputEventKind.MouseMove:
            case InputEventKind.MouseWheel:
            case InputEventKind.MouseButtonDown:
            case InputEventKind.MouseButtonUp:
                ApplyMouse(e);
                break;
            default:
                ApplyFinger(e);
                break;
        }
    }

    static void ApplyKey(in InputEvent e)
    {
        bool down = e.kind == InputEventKind.KeyDown;
        if (down && e.repeat)
        {
            dropNextText = true;
            return;
        }
        dropNextText = false;
        Key key = KeyMap.FromScanCode(e.scancode);
        if (key == Key.None || keyHeld[(int)key] == down)
            return;
        keyHeld[(int)key] = down;
        SetCode(KeyMap.CodeOf(key), down);
        SetCode(KeyMap.SecondCode(key), down);
        GuiEvent.FromKey(KeyMap.CodeOf(key), down, GuiModifiers(key));
        KeyChanged?.Invoke(key, down, e.scancode);
        if (down && key == Key.Escape)
            ScreenKeyboard.OnEscape();
        char control = KeyMap.ControlCharacter(key);
        if (down && control != '\0')
            Type(control);
        else if (down && imeMode == ImeMode.Off && !TextInputActive)
            TypeKey(e.key, e.modifiers);
    }

    /// <summary>
    /// The window lost the keyboard: every held key is released, in order, as a change of its own, so no key
    /// stays down whose release the window will never see.
    /// </summary>
    internal static void ReleaseAllKeys()
    {
        for (int i = 1; i < KeyCount; i++)
        {
            if (!keyHeld[i])
                continue;
            var key = (Key)i;
            keyHeld[i] = false;
            SetCode(KeyMap.CodeOf(key), false);
            SetCode(KeyMap.SecondCode(key), false);
            GuiEvent.FromKey(KeyMap.CodeOf(key), false, GuiModifiers(key));
            KeyChanged?.Invoke(key, false, KeyMap.ScanCodeOf(key));
        }
    }

    static void SetCode(KeyId code, bool down)
    {
        if (code == KeyId.None)
            return;
        codeHeld[(int)code] = down;
        if (down)
        {
            codeDown[(int)code] = true;
            anyDown = true;
        }
        else
        {
            codeUp[(int)code] = true;
        }
    }

    /// <summary>The modifier flags of an immediate-mode event: the held modifiers, and what kind of key it is.</summary>
    static GuiEventModifiers GuiModifiers(Key key)
    {
        var flags = GuiEventModifiers.None;
        if (keyHeld[(int)Key.LeftShift] || keyHeld[(int)Key.RightShift])
            flags |= GuiEventModifiers.Shift;
        if (keyHeld[(int)Key.LeftCtrl] || keyHeld[(int)Key.RightCtrl])
            flags |= GuiEventModifiers.Control;
        if (keyHeld[(int)Key.LeftAlt] || keyHeld[(int)Key.RightAlt])
            flags |= GuiEventModifiers.Alt;
        if (keyHeld[(int)Key.LeftMeta] || keyHeld[(int)Key.RightMeta])
            flags |= GuiEventModifiers.Command;
        if (keyHeld[(int)Key.CapsLock])
            flags |= GuiEventModifiers.CapsLock;
        if (key is >= Key.NumpadEnter and <= Key.Numpad9)
            flags |= GuiEventModifiers.Numeric;
        if (key is >= Key.F1 and <= Key.F12 or >= Key.LeftArrow and <= Key.DownArrow or >= Key.PageDown and <= Key.Delete)
            flags |= GuiEventModifiers.FunctionKey;
        return flags;
    }

    static void Type(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return;
        foreach (char c in text)
            Type(c);
    }

    static void Type(char c)
    {
        typed.Append(c);
        typedText = null;
        GuiEvent.FromCharacter(c, GuiModifiers(Key.None));
        ScreenKeyboard.OnCharacter(c);
        CharacterTyped?.Invoke(c);
    }
}
