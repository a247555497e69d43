using System;

namespace KilnEngine;

/// <summary>
/// The on-screen keyboard of a desktop: a one-line editor on the window's text input. Typed characters go
/// into <see cref="Text"/> (up to <see cref="CharacterLimit"/> when it is above 0), Backspace takes the last one
/// back, Enter is done, Escape cancels and losing focus leaves it. Only the keyboard opened last takes input.
/// Its one-line text box is drawn across the bottom of the window by the widgets (<see cref="ScreenKeyboardLine"/>).
/// Its text is the player's: nothing here logs it, and a secure one shows a mask character for each of its characters.
/// </summary>
public sealed class ScreenKeyboard
{
    internal static Kept State => AreaState<InputState>.Current.ScreenKeyboard;

    /// <summary>What ScreenKeyboard keeps in one engine run, part of <see cref="InputState"/>.</summary>
    internal sealed class Kept
    {
        public ScreenKeyboard? open;
        public bool HideInput;
    }

    string text;
    int limit;

    public ScreenKeyboard(string? text, ScreenKeyboardKind kind, bool autocorrection, bool multiline, bool secure, bool alert,
        string? textPlaceholder, int characterLimit)
    {
        this.text = text ?? "";
        Kind = kind;
        Autocorrection = autocorrection;
        Multiline = multiline;
        Secure = secure;
        Alert = alert;
        Placeholder = textPlaceholder ?? "";
        limit = characterLimit;
        Status = ScreenKeyboardStatus.Visible;
        State.open = this;
        ApplyLimit();
    }

    /// <summary>Opens a keyboard: a new one each time; the one open before stops taking input.</summary>
    public static ScreenKeyboard Open(string? text, ScreenKeyboardKind kind = ScreenKeyboardKind.Default, bool autocorrection = true,
        bool multiline = false, bool secure = false, bool alert = false, string? textPlaceholder = "", int characterLimit = 0) =>
        new(text, kind, autocorrection, multiline, secure, alert, textPlaceholder, characterLimit);

    public static bool IsSupported => true;

    public static bool IsInPlaceEditingAllowed => true;

    /// <summary>Whether the keyboard's input line is hidden: while it is, the open keyboard draws no text box.</summary>
    public static bool HideInput
    {
        get => State.HideInput;
        set => State.HideInput = value;
    }

    /// <summary>A keyboard is taking input.</summary>
    public static bool Visible => State.open is { Status: ScreenKeyboardStatus.Visible };

    /// <summary>
    /// The screen area it covers, in pixels from the bottom left: the strip of its text box across the bottom of
    /// the window while a keyboard takes input and its line is not hidden, else none.
    /// </summary>
    public static Rect Area => Shown is null ? default : new Rect(0f, 0f, Screen.Width, Math.Max(20, Screen.Height / 12));

    /// <summary>The keyboard whose text box is on the screen: the one taking input, unless the input line is hidden.</summary>
    internal static ScreenKeyboard? Shown => State.open is { Status: ScreenKeyboardStatus.Visible } open && !State.HideInput ? open : null;

    public ScreenKeyboardKind Kind { get; }
    public bool Autocorrection { get; }
    public bool Multiline { get; }
    public bool Secure { get; }
    public bool Alert { get; }
    public string Placeholder { get; }
    public ScreenKeyboardStatus Status { get; private set; }
    public int TargetDisplay { get; set; }

    public string Text
    {
        get => text;
        set
        {
            text = value ?? "";
            ApplyLimit();
            Selection = new IntRange { start = text.Length };
        }
    }

    public int CharacterLimit
    {
        get => limit;
        set
        {
            limit = value;
            ApplyLimit();
        }
    }

    /// <summary>Taking input; setting false closes it (status cancelled, unless it ended already).</summary>
    public bool Active
    {
        get => Status == ScreenKeyboardStatus.Visible && State.open == this;
        set
        {
            if (value)
            {
                if (Status == ScreenKeyboardStatus.Visible)
                    State.open = this;
                return;
            }
            End(ScreenKeyboardStatus.Canceled);
        }
    }

    public bool CanGetSelection => true;
    public bool CanSetSelection => true;

    /// <summary>The caret and selection; the editor types at the end, so a set selection is kept but not edited in.</summary>
    public IntRange Selection { get; set; }

    void ApplyLimit()
    {
        if (limit > 0 && text.Length > limit)
            text = text[..limit];
    }

    void End(ScreenKeyboardStatus status)
    {
        if (Status == ScreenKeyboardStatus.Visible)
            Status = status;
        if (State.open == this)
            State.open = null;
    }

    internal static void OnCharacter(char c)
    {
        var keyboard = State.open;
        if (keyboard is null)
            return;
        switch (c)
        {
            case '\r' or '\n':
                // The editor has one line: Enter is done, also for a keyboard asked to be multiline.
                keyboard.End(ScreenKeyboardStatus.Done);
                break;
            case '\b':
                if (keyboard.text.Length > 0)
                    keyboard.text = keyboard.text[..^(char.IsLowSurrogate(keyboard.text[^1]) && keyboard.text.Length > 1 ? 2 : 1)];
                break;
            default:
                if (!char.IsControl(c))
                    keyboard.Type(c);
                break;
        }
    }

    void Type(char c)
    {
        if (limit > 0 && text.Length >= limit)
            return;
        text += c;
        Selection = new IntRange { start = text.Length };
    }

    internal static void OnEscape() => State.open?.End(ScreenKeyboardStatus.Canceled);

    internal static void OnFocusLost() => State.open?.End(ScreenKeyboardStatus.LostFocus);
}
