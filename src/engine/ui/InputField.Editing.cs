using System;

namespace KilnEngine;

public partial class InputField
{
    // The selection runs from the anchor to the focus; the caret stands at the focus. Both lie in 0..text length.
    int anchor, focus;
    string? textBeforeEdit;

    /// <summary>Where the caret stands; setting it also ends the selection there.</summary>
    public int CaretPosition
    {
        get => focus;
        set
        {
            anchor = focus = Math.Clamp(value, 0, text.Length);
            UpdateLabel();
        }
    }

    public int SelectionAnchorPosition
    {
        get => anchor;
        set
        {
            anchor = Math.Clamp(value, 0, text.Length);
            UpdateLabel();
        }
    }

    public int SelectionFocusPosition
    {
        get => focus;
        set
        {
            focus = Math.Clamp(value, 0, text.Length);
            UpdateLabel();
        }
    }

    bool HasTextSelection => anchor != focus;

    /// <summary>Moves the caret to the end of the text; <paramref name="shift"/> keeps the anchor, extending the selection.</summary>
    public void MoveTextEnd(bool shift) => MoveTo(text.Length, shift);

    public void MoveTextStart(bool shift) => MoveTo(0, shift);

    void MoveTo(int position, bool shift)
    {
        focus = position;
        if (!shift)
            anchor = position;
        UpdateLabel();
    }

    /// <summary>Handles one immediate-mode event: a key or a typed character.</summary>
    public void ProcessEvent(GuiEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (e.RawType == GuiEventKind.KeyDown && KeyPressed(e) == EditOutcome.Finish)
            DeactivateInputField();
    }

    /// <summary>While focused, the frame's queued key events edit the text.</summary>
    public virtual void OnUpdateSelected(UiEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!IsFocused)
            return;
        var e = new GuiEvent();
        while (GuiEvent.PopEvent(e))
        {
            if (e.RawType != GuiEventKind.KeyDown)
                continue;
            if (KeyPressed(e) == EditOutcome.Finish)
            {
                DeactivateInputField();
                break;
            }
        }
        eventData.Use();
    }

    enum EditOutcome { Continue, Finish }

    EditOutcome KeyPressed(GuiEvent e)
    {
        bool command = e.Control || e.Command;
        bool shift = e.Shift;
        switch (e.KeyCode)
        {
            case KeyId.Backspace:
                Backspace();
                return EditOutcome.Continue;
            case KeyId.Delete:
                ForwardDelete();
                return EditOutcome.Continue;
            case KeyId.Home:
                MoveTextStart(shift);
                return EditOutcome.Continue;
            case KeyId.End:
                MoveTextEnd(shift);
                return EditOutcome.Continue;
            case KeyId.A when command:
                anchor = 0;
                focus = text.Length;
                UpdateLabel();
                return EditOutcome.Continue;
            case KeyId.C when command:
                if (inputType != InputFieldInputKind.Password)
                    Clipboard.TrySetText(SelectedText());
                return EditOutcome.Continue;
            case KeyId.X when command:
                if (inputType != InputFieldInputKind.Password)
                    Clipboard.TrySetText(SelectedText());
                if (!ReadOnly)
                    DeleteSelection(notify: true);
                return EditOutcome.Continue;
            case KeyId.V when command:
                Paste(Clipboard.Text ?? "");
                return EditOutcome.Continue;
            case KeyId.LeftArrow:
                MoveTo(!shift && HasTextSelection ? Math.Min(anchor, focus) : StepBack(focus), shift);
                return EditOutcome.Continue;
            case KeyId.RightArrow:
                MoveTo(!shift && HasTextSelection ? Math.Max(anchor, focus) : StepForward(focus), shift);
                return EditOutcome.Continue;
            case KeyId.UpArrow:
                MoveTo(MultiLine ? LineStep(focus, -1) : 0, shift);
                return EditOutcome.Continue;
            case KeyId.DownArrow:
                MoveTo(MultiLine ? LineStep(focus, 1) : text.Length, shift);
                return EditOutcome.Continue;
            case KeyId.Return or KeyId.KeypadEnter when lineType != InputFieldLineKind.MultiLineNewline:
                submit.Invoke(text);
                return EditOutcome.Finish;
            case KeyId.Escape:
                WasCanceled = true;
                if (textBeforeEdit is not null)
                    SetText(textBeforeEdit, sendCallback: true);
                return EditOutcome.Finish;
        }
        char typed = e.Character;
        if (typed == '\r' || typed == (char)3)
            typed = '\n';
        if (e.KeyCode is KeyId.Return or KeyId.KeypadEnter && typed == '\0')
            typed = '\n';
        if (typed == '\0' || (char.IsControl(typed) && typed != '\n' && typed != '\t') || (!MultiLine && typed is '\n' or '\t'))
            return EditOutcome.Continue;
        Append(typed);
        return EditOutcome.Continue;
    }

    /// <summary>Types one character at the caret in place of the selection, if the limit and the validation let it in.</summary>
    protected virtual void Append(char input)
    {
        if (ReadOnly || (!MultiLine && input is '\n' or '\r'))
            return;
        int start = Math.Min(anchor, focus), end = Math.Max(anchor, focus);
        if (characterLimit > 0 && text.Length - (end - start) >= characterLimit)
            return;
        if (characterValidation != InputFieldValidation.None)
        {
            string without = text.Remove(start, end - start);
            input = Validate(without.AsSpan(), start, input);
            if (input == '\0')
                return;
        }
        text = text.Remove(start, end - start).Insert(start, input.ToString());
        anchor = focus = start + 1;
        valueChanged.Invoke(text);
        UpdateLabel();
    }

    /// <summary>
    /// Types <paramref name="pasted"/> at the caret in place of the selection, each character let in or left out as
    /// typing it would be (and, as typing, without control characters other than line breaks and tabs), as one
    /// change: a long text on the clipboard is one edit, told once, not a change and a new layout for each of its
    /// characters.
    /// </summary>
    internal void Paste(string pasted)
    {
        if (ReadOnly || pasted.Length == 0)
            return;
        int start = Math.Min(anchor, focus), end = Math.Max(anchor, focus);
        int after = text.Length - end;
        // The text as it grows: what stood before the selection, what is let in, and what stood after it.
        var grown = new char[start + pasted.Length + after];
        text.CopyTo(0, grown, 0, start);
        text.CopyTo(end, grown, start, after);
        int caret = start;
        foreach (char c in pasted)
        {
            int length = caret + after;
            if (characterLimit > 0 && length >= characterLimit)
                break;
            char input = c;
            if (input == '\0' || (char.IsControl(input) && input is not ('\n' or '\t')) || (!MultiLine && input is '\n' or '\r' or '\t'))
                continue;
            if (characterValidation != InputFieldValidation.None)
            {
                input = Validate(grown.AsSpan(0, length), caret, input);
                if (input == '\0')
                    continue;
            }
            Array.Copy(grown, caret, grown, caret + 1, after);
            grown[caret++] = input;
        }
        if (caret == start)
            return;
        text = new string(grown, 0, caret + after);
        anchor = focus = caret;
        valueChanged.Invoke(text);
        UpdateLabel();
    }

    void Backspace()
    {
        if (ReadOnly)
            return;
        if (HasTextSelection)
        {
            DeleteSelection(notify: true);
            return;
        }
        if (focus == 0)
            return;
        int from = StepBack(focus);
        text = text.Remove(from, focus - from);
        anchor = focus = from;
        valueChanged.Invoke(text);
        UpdateLabel();
    }

    void ForwardDelete()
    {
        if (ReadOnly)
            return;
        if (HasTextSelection)
        {
            DeleteSelection(notify: true);
            return;
        }
        if (focus >= text.Length)
            return;
        text = text.Remove(focus, StepForward(focus) - focus);
        anchor = focus;
        valueChanged.Invoke(text);
        UpdateLabel();
    }

    void DeleteSelection(bool notify)
    {
        if (!HasTextSelection)
            return;
        int start = Math.Min(anchor, focus), end = Math.Max(anchor, focus);
        text = text.Remove(start, end - start);
        anchor = focus = start;
        if (notify)
            valueChanged.Invoke(text);
        UpdateLabel();
    }

    string SelectedText() => text.Substring(Math.Min(anchor, focus), Math.Abs(anchor - focus));

    // A surrogate pair is one character to the caret: it never stands between its halves.
    int StepBack(int at) => at <= 0 ? 0 : at >= 2 && char.IsLowSurrogate(text[at - 1]) && char.IsHighSurrogate(text[at - 2]) ? at - 2 : at - 1;

    int StepForward(int at) => at >= text.Length ? text.Length
        : at + 1 < text.Length && char.IsHighSurrogate(text[at]) && char.IsLowSurrogate(text[at + 1]) ? at + 2 : at + 1;

    /// <summary>The same column one line up (-1) or down (1), by characters; the start or the end past the first or last line.</summary>
    int LineStep(int at, int lines)
    {
        int lineStart = at == 0 ? 0 : text.LastIndexOf('\n', at - 1) + 1;
        int column = at - lineStart;
        if (lines < 0)
        {
            if (lineStart == 0)
                return 0;
            int previousStart = lineStart == 1 ? 0 : text.LastIndexOf('\n', lineStart - 2) + 1;
            return Math.Min(previousStart + column, lineStart - 1);
        }
        int nextBreak = text.IndexOf('\n', at);
        if (nextBreak < 0)
            return text.Length;
        int nextEnd = text.IndexOf('\n', nextBreak + 1);
        return Math.Min(nextBreak + 1 + column, nextEnd < 0 ? text.Length : nextEnd);
    }

    void ClampPositions()
    {
        anchor = Math.Clamp(anchor, 0, text.Length);
        focus = Math.Clamp(focus, 0, text.Length);
    }

    /// <summary>
    /// Whether <paramref name="ch"/> may go in at <paramref name="pos"/> of <paramref name="current"/>: the character
    /// to insert (a name's letters are given their case), or the zero character when it is refused.
    /// </summary>
    protected char Validate(ReadOnlySpan<char> current, int pos, char ch)
    {
        switch (characterValidation)
        {
            case InputFieldValidation.Integer or InputFieldValidation.Decimal:
                bool negative = current.Length > 0 && current[0] == '-';
                bool minusAllowed = pos == 0 && !negative;
                if (ch is >= '0' and <= '9')
                    return pos == 0 && negative ? '\0' : ch;
                if (ch == '-' && minusAllowed)
                    return ch;
                if (ch is '.' or ',' && characterValidation == InputFieldValidation.Decimal && current.IndexOfAny(['.', ',']) < 0
                    && !(pos == 0 && negative))
                    return ch;
                return '\0';
            case InputFieldValidation.Alphanumeric:
                return ch is >= 'A' and <= 'Z' or >= 'a' and <= 'z' or >= '0' and <= '9' ? ch : '\0';
            case InputFieldValidation.Name:
                char before = pos > 0 ? current[pos - 1] : ' ';
                char after = pos < current.Length ? current[pos] : '\0';
                if (char.IsLetter(ch))
                    return before == ' ' ? char.ToUpperInvariant(ch) : char.ToLowerInvariant(ch);
                if (ch == '\'')
                    return char.IsLetter(before) && after != '\'' && current.IndexOf('\'') < 0 ? ch : '\0';
                if (ch == ' ')
                    return pos > 0 && before != ' ' && before != '\'' && after != ' ' ? ch : '\0';
                return '\0';
            case InputFieldValidation.EmailAddress:
                if (ch is >= 'A' and <= 'Z' or >= 'a' and <= 'z' or >= '0' and <= '9')
                    return ch;
                if (ch == '@')
                    return current.IndexOf('@') >= 0 ? '\0' : ch;
                if ("!#$%&'*+-/=?^_`{|}~".Contains(ch))
                    return ch;
                if (ch == '.')
                {
                    char previous = pos > 0 ? current[pos - 1] : ' ';
                    char next = pos < current.Length ? current[pos] : '\n';
                    return previous != '.' && next != '.' ? ch : '\0';
                }
                return '\0';
            default:
                return ch;
        }
    }
}
