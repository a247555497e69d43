using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Where caret positions lie in a label's last layout, in the label's own units: one character entry per code
/// unit of the text and one more for its end, and the lines with their first character, top and height.
/// </summary>
static class CaretLayout
{
    /// <summary>The caret's left edge, the top of its line and the line's height for caret index <paramref name="index"/>.</summary>
    public static bool TryGetCaret(TextLabel label, int index, out float x, out float top, out float height)
    {
        x = top = height = 0f;
        TextGenerator generator = label.CachedTextGenerator;
        IReadOnlyList<UiCharInfo> chars = generator.Characters;
        IReadOnlyList<UiLineInfo> lines = generator.Lines;
        if (chars.Count == 0 || lines.Count == 0)
            return false;
        int at = Math.Clamp(index, 0, chars.Count - 1);
        x = chars[at].cursorPosition.x;
        int line = LineOf(lines, at);
        top = lines[line].topY;
        height = lines[line].height;
        return true;
    }

    /// <summary>The caret index nearest <paramref name="local"/>: on the line under it (or the nearest line), at the nearer side of a character.</summary>
    public static int? IndexAt(TextLabel label, int textLength, Vector2 local)
    {
        TextGenerator generator = label.CachedTextGenerator;
        IReadOnlyList<UiCharInfo> chars = generator.Characters;
        IReadOnlyList<UiLineInfo> lines = generator.Lines;
        if (chars.Count == 0 || lines.Count == 0 || !float.IsFinite(local.x) || !float.IsFinite(local.y))
            return null;
        int line = lines.Count - 1;
        for (int i = 0; i < lines.Count; i++)
        {
            if (local.y > lines[i].topY - lines[i].height)
            {
                line = i;
                break;
            }
        }
        int start = Math.Clamp(lines[line].startCharIndex, 0, textLength);
        int end = line + 1 < lines.Count ? Math.Clamp(lines[line + 1].startCharIndex, start, textLength) : textLength;
        for (int i = start; i < end && i < chars.Count; i++)
        {
            if (local.x < chars[i].cursorPosition.x + chars[i].characterWidth * 0.5f)
                return i;
        }
        // Past a wrapped line's last character the caret stands before the next line's first.
        return line + 1 < lines.Count && end > start ? end - 1 : end;
    }

    static int LineOf(IReadOnlyList<UiLineInfo> lines, int index)
    {
        int line = 0;
        for (int i = 1; i < lines.Count; i++)
        {
            if (lines[i].startCharIndex <= index)
                line = i;
        }
        return line;
    }
}
