using System;

namespace KilnEngine;

/// <summary>
/// A UI control in which the user edits a line or block of text. Selected (or asked to), it takes the focus:
/// typed characters go in at the caret, checked by its character validation and limit; keys move the caret and
/// extend the selection; return ends a single line, escape cancels and puts the text back. The label shows the
/// text (masked for passwords), the placeholder shows while it is empty. The value-changed event fires once
/// for each change of the text, never from <see cref="SetTextWithoutNotify"/>.
/// </summary>
public partial class InputField : Selectable, ICanvasElement, ILayoutElement
{
    [Stored] string text = "";
    [Stored] TextLabel? textComponent;
    [Stored] UiGraphic? placeholder;
    [Stored] InputFieldContentKind contentType = InputFieldContentKind.Standard;
    [Stored] InputFieldLineKind lineType = InputFieldLineKind.SingleLine;
    [Stored] InputFieldInputKind inputType = InputFieldInputKind.Standard;
    [Stored] ScreenKeyboardKind keyboardType = ScreenKeyboardKind.Default;
    [Stored] InputFieldValidation characterValidation = InputFieldValidation.None;
    [Stored] int characterLimit;
    UiStringEvent endEdit = new(), submit = new(), valueChanged = new();

    [field: Stored] public bool ShouldHideMobileInput { get; set; }

    /// <summary>Selecting the field starts editing it.</summary>
    [field: Stored] public virtual bool ShouldActivateOnSelect { get; set; } = true;

    public string Text
    {
        get => text;
        set => SetText(value, sendCallback: true);
    }

    /// <summary>The field has the focus: typed keys edit it.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>Caret blinks a second; 0 keeps it shown.</summary>
    [field: Stored]
    public float CaretBlinkRate
    {
        get => field;
        set => field = float.IsFinite(value) && value >= 0f ? value : throw new ArgumentException($"A blink rate is zero or more, not {value}.", nameof(value));
    } = 0.85f;

    /// <summary>The caret's width in units, from 1 to 5.</summary>
    [field: Stored] public int CaretWidth { get => field; set => field = Math.Clamp(value, 1, 5); } = 1;

    public TextLabel? TextComponent
    {
        get => textComponent;
        set
        {
            textComponent = value;
            UpdateLabel();
        }
    }

    public UiGraphic? Placeholder
    {
        get => placeholder;
        set
        {
            placeholder = value;
            UpdateLabel();
        }
    }

    /// <summary>The caret's colour: its own one while <see cref="CustomCaretColor"/> is on, else the text label's.</summary>
    public Color CaretColor
    {
        get => CustomCaretColor ? field : (textComponent ?? throw new InvalidOperationException($"Input field {Name} has no text label to take the caret colour from.")).Color;
        set => field = value;
    } = new(50f / 255f, 50f / 255f, 50f / 255f, 1f);

    [field: Stored] public bool CustomCaretColor { get; set; }

    [field: Stored] public Color SelectionColor { get; set; } = new(168f / 255f, 206f / 255f, 1f, 192f / 255f);

    public UiStringEvent EndEdit { get => endEdit; set => endEdit = value ?? new UiStringEvent(); }

    public UiStringEvent Submit { get => submit; set => submit = value ?? new UiStringEvent(); }

    public UiStringEvent ValueChanged { get => valueChanged; set => valueChanged = value ?? new UiStringEvent(); }

    /// <summary>The most characters the text may hold; 0 for no limit. A new limit cuts a longer text.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            int limit = Math.Max(0, value);
            if (characterLimit == limit)
                return;
            characterLimit = limit;
            if (limit > 0 && text.Length > limit)
                SetText(text[..limit], sendCallback: true);
        }
    }

    /// <summary>Sets the line, input and keyboard kinds and the validation that the content stands for; custom keeps them.</summary>
    public InputFieldContentKind ContentType
    {
        get => contentType;
        set
        {
            if (value is < InputFieldContentKind.Standard or > InputFieldContentKind.Custom)
                throw new ArgumentOutOfRangeException(nameof(value), $"{(int)value} is no content type (0 standard to 9 custom).");
            contentType = value;
            EnforceContentType();
        }
    }

    public InputFieldLineKind LineType
    {
        get => lineType;
        set
        {
            if (value is < InputFieldLineKind.SingleLine or > InputFieldLineKind.MultiLineNewline)
                throw new ArgumentOutOfRangeException(nameof(value), $"{(int)value} is no line type (0 single, 1 submit, 2 new line).");
            lineType = value;
            if (value != InputFieldLineKind.SingleLine && contentType is not (InputFieldContentKind.Standard or InputFieldContentKind.Autocorrected))
                contentType = InputFieldContentKind.Custom;
            if (value == InputFieldLineKind.SingleLine && text.AsSpan().IndexOfAny('\n', '\r') >= 0)
                SetText(text, sendCallback: true);
        }
    }

    public InputFieldInputKind InputType
    {
        get => inputType;
        set
        {
            if (value is < InputFieldInputKind.Standard or > InputFieldInputKind.Password)
                throw new ArgumentOutOfRangeException(nameof(value), $"{(int)value} is no input type (0 standard, 1 autocorrect, 2 password).");
            inputType = value;
            contentType = InputFieldContentKind.Custom;
            UpdateLabel();
        }
    }

    /// <summary>The on-screen keyboard to ask for; a desktop has none, so it is only kept.</summary>
    public ScreenKeyboardKind KeyboardType
    {
        get => keyboardType;
        set
        {
            keyboardType = value;
            contentType = InputFieldContentKind.Custom;
        }
    }

    public InputFieldValidation CharacterValidation
    {
        get => characterValidation;
        set
        {
            if (value is < InputFieldValidation.None or > InputFieldValidation.EmailAddress)
                throw new ArgumentOutOfRangeException(nameof(value), $"{(int)value} is no validation (0 none to 5 e-mail address).");
            characterValidation = value;
            contentType = InputFieldContentKind.Custom;
        }
    }

    /// <summary>The open on-screen keyboard: none on a desktop.</summary>
    public ScreenKeyboard? TouchScreenKeyboard => null;

    [field: Stored] public bool ReadOnly { get; set; }

    public bool MultiLine => lineType != InputFieldLineKind.SingleLine;

    /// <summary>The character shown for each one of a password.</summary>
    public char AsteriskChar
    {
        get => field;
        set
        {
            field = value;
            UpdateLabel();
        }
    } = '*';

    /// <summary>The last edit ended with escape, and the text was put back.</summary>
    public bool WasCanceled { get; private set; }

    public void SetTextWithoutNotify(string? input) => SetText(input, sendCallback: false);

    /// <summary>Puts the text in, cut to the line type and the limit and checked character by character when a validation is set.</summary>
    protected void SetText(string? input, bool sendCallback)
    {
        string wanted = input ?? "";
        // One pass with a buffer: a huge text costs its length once, never its length squared.
        int room = characterLimit > 0 ? Math.Min(characterLimit, wanted.Length) : wanted.Length;
        char[] kept = new char[room];
        int count = 0;
        for (int i = 0; i < wanted.Length && count < room; i++)
        {
            char c = wanted[i];
            if (c == '\0' || (!MultiLine && c is '\n' or '\r'))
                continue;
            if (characterValidation != InputFieldValidation.None)
            {
                c = Validate(kept.AsSpan(0, count), count, c);
                if (c == '\0')
                    continue;
            }
            kept[count++] = c;
        }
        string result = new(kept, 0, count);
        if (result == text)
            return;
        text = result;
        ClampPositions();
        if (sendCallback)
            valueChanged.Invoke(text);
        UpdateLabel();
    }

    void EnforceContentType()
    {
        (InputFieldLineKind? line, InputFieldInputKind input, ScreenKeyboardKind keys, InputFieldValidation check) = contentType switch
        {
            InputFieldContentKind.Standard => ((InputFieldLineKind?)null, InputFieldInputKind.Standard, ScreenKeyboardKind.Default, InputFieldValidation.None),
            InputFieldContentKind.Autocorrected => (null, InputFieldInputKind.AutoCorrect, ScreenKeyboardKind.Default, InputFieldValidation.None),
            InputFieldContentKind.IntegerNumber => (InputFieldLineKind.SingleLine, InputFieldInputKind.Standard, ScreenKeyboardKind.NumberPad, InputFieldValidation.Integer),
            InputFieldContentKind.DecimalNumber => (InputFieldLineKind.SingleLine, InputFieldInputKind.Standard, ScreenKeyboardKind.NumbersAndPunctuation, InputFieldValidation.Decimal),
            InputFieldContentKind.Alphanumeric => (InputFieldLineKind.SingleLine, InputFieldInputKind.Standard, ScreenKeyboardKind.AsciiCapable, InputFieldValidation.Alphanumeric),
            InputFieldContentKind.Name => (InputFieldLineKind.SingleLine, InputFieldInputKind.Standard, ScreenKeyboardKind.NamePhonePad, InputFieldValidation.Name),
            InputFieldContentKind.EmailAddress => (InputFieldLineKind.SingleLine, InputFieldInputKind.Standard, ScreenKeyboardKind.EmailAddress, InputFieldValidation.EmailAddress),
            InputFieldContentKind.Password => (InputFieldLineKind.SingleLine, InputFieldInputKind.Password, ScreenKeyboardKind.Default, InputFieldValidation.None),
            InputFieldContentKind.Pin => (InputFieldLineKind.SingleLine, InputFieldInputKind.Password, ScreenKeyboardKind.NumberPad, InputFieldValidation.Integer),
            _ => (lineType, inputType, keyboardType, characterValidation),
        };
        if (line is { } l)
            lineType = l;
        inputType = input;
        keyboardType = keys;
        characterValidation = check;
        if (contentType != InputFieldContentKind.Custom)
            SetText(text, sendCallback: true);
        UpdateLabel();
    }
}
