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

    /// <summary>What Input keeps in one engine run, part of <see cref="InputState"/>.</summary>
    internal sealed partial class Kept
    {
        public readonly Gyroscope Gyro = new();
        public readonly bool[] keyHeld = new bool[KeyCount];
        public readonly bool[] codeHeld = new bool[CodeCount];
        public readonly bool[] codeDown = new bool[CodeCount];
        public readonly bool[] codeUp = new bool[CodeCount];
        public readonly StringBuilder typed = new();
        public string? typedText;
        public bool anyDown;
        // SDL repeats a held key with a repeated key-down and then its text again; both are dropped here.
        public bool dropNextText;
        public Action<Key, bool, int>? KeyChanged;
        public Action<char>? CharacterTyped;
        public Action? Updated;
    }

    /// <summary>A key changed: the key, whether it is down now, its scan code. A press and release in one frame are two changes.</summary>
    public static event Action<Key, bool, int>? KeyChanged
    {
        add => State.KeyChanged += value;
        remove => State.KeyChanged -= value;
    }

    /// <summary>A character was typed, control characters (Enter, Tab, Backspace) included.</summary>
    public static event Action<char>? CharacterTyped
    {
        add => State.CharacterTyped += value;
        remove => State.CharacterTyped -= value;
    }

    /// <summary>Raised after every update of the input: the frame's, and each extra <see cref="Update"/>.</summary>
    public static event Action? Updated
    {
        add => State.Updated += value;
        remove => State.Updated -= value;
    }

    /// <summary>A keyboard is there to type on; a desktop always has one.</summary>
    public static bool HasKeyboard => true;

    public static bool MousePresent => true;

    /// <summary>The text typed this frame, in order; Enter is '\r', Tab '\t', Backspace '\b'.</summary>
    public static string InputString => State.typedText ??= State.typed.ToString();

    public static bool AnyKey
    {
        get
        {
            for (int i = 1; i < CodeCount; i++)
            {
                if (State.codeHeld[i])
                    return true;
            }
            return false;
        }
    }

    public static bool AnyKeyDown => State.anyDown;

    public static bool GetKey(Key key) => (uint)key < KeyCount && State.keyHeld[(int)key];

    public static bool GetKey(KeyId code) => (uint)code < CodeCount && State.codeHeld[(int)code];

    public static bool GetKeyDown(KeyId code) => (uint)code < CodeCount && State.codeDown[(int)code];

    public static bool GetKeyUp(KeyId code) => (uint)code < CodeCount && State.codeUp[(int)code];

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
    public static void Update() => State.Updated?.Invoke();

    /// <summary>The start of a frame's input step: the last frame's edges, movement and text are over.</summary>
    internal static void BeginFrame()
    {
        Array.Clear(State.codeDown);
        Array.Clear(State.codeUp);
        State.typed.Clear();
        State.typedText = null;
        State.anyDown = false;
        BeginMouseFrame();
        BeginTouchFrame();
        GuiEvent.BeginFrame();
    }

    /// <summary>The end of a frame's input step, once its events are in.</summary>
    internal static void EndFrame()
    {
        UpdateAxes();
        State.Updated?.Invoke();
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
                State.composition = "";
                if (State.dropNextText)
                    State.dropNextText = false;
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
            State.dropNextText = true;
            return;
        }
        State.dropNextText = false;
        Key key = KeyMap.FromScanCode(e.scancode);
        if (key == Key.None || State.keyHeld[(int)key] == down)
            return;
        State.keyHeld[(int)key] = down;
        SetCode(KeyMap.CodeOf(key), down);
        SetCode(KeyMap.SecondCode(key), down);
        GuiEvent.FromKey(KeyMap.CodeOf(key), down, GuiModifiers(key));
        State.KeyChanged?.Invoke(key, down, e.scancode);
        if (down && key == Key.Escape)
            ScreenKeyboard.OnEscape();
        char control = KeyMap.ControlCharacter(key);
        if (down && control != '\0')
            Type(control);
        else if (down && State.imeMode == ImeMode.Off && !TextInputActive)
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
            if (!State.keyHeld[i])
                continue;
            var key = (Key)i;
            State.keyHeld[i] = false;
            SetCode(KeyMap.CodeOf(key), false);
            SetCode(KeyMap.SecondCode(key), false);
            GuiEvent.FromKey(KeyMap.CodeOf(key), false, GuiModifiers(key));
            State.KeyChanged?.Invoke(key, false, KeyMap.ScanCodeOf(key));
        }
    }

    static void SetCode(KeyId code, bool down)
    {
        if (code == KeyId.None)
            return;
        State.codeHeld[(int)code] = down;
        if (down)
        {
            State.codeDown[(int)code] = true;
            State.anyDown = true;
        }
        else
        {
            State.codeUp[(int)code] = true;
        }
    }

    /// <summary>The modifier flags of an immediate-mode event: the held modifiers, and what kind of key it is.</summary>
    static GuiEventModifiers GuiModifiers(Key key)
    {
        var flags = GuiEventModifiers.None;
        if (State.keyHeld[(int)Key.LeftShift] || State.keyHeld[(int)Key.RightShift])
            flags |= GuiEventModifiers.Shift;
        if (State.keyHeld[(int)Key.LeftCtrl] || State.keyHeld[(int)Key.RightCtrl])
            flags |= GuiEventModifiers.Control;
        if (State.keyHeld[(int)Key.LeftAlt] || State.keyHeld[(int)Key.RightAlt])
            flags |= GuiEventModifiers.Alt;
        if (State.keyHeld[(int)Key.LeftMeta] || State.keyHeld[(int)Key.RightMeta])
            flags |= GuiEventModifiers.Command;
        if (State.keyHeld[(int)Key.CapsLock])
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
        State.typed.Append(c);
        State.typedText = null;
        GuiEvent.FromCharacter(c, GuiModifiers(Key.None));
        ScreenKeyboard.OnCharacter(c);
        State.CharacterTyped?.Invoke(c);
    }
}
