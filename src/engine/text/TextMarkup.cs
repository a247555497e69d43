/*
 * Turns the first length UTF-16 units of a text into a flat list of items for TextLayout to
 * measure and place. Read hands each '<' to TryTag, which finds the closing bracket and lets Apply
 * update the open tags; the items that follow take their style, colour and size from these. Bold
 * and italic are depth counters passed by reference, while sizes and colours sit on stacks reached
 * through State, so one Read must end before another starts on the same state.
 */
using System;
using System.Collections.Generic;
using System.Globalization;

namespace KilnEngine;

/// <summary>
/// Reads a text into laid-out items: one per code point, each with its style, colour and size. With rich text on,
/// the tags b, i, size=N and color=#RRGGBB[AA] or color=name (each closed by its own closing tag) change the items
/// between them; anything that is not a well-formed tag, or closes a tag that is not open, is shown as it is
/// written. Reading is one pass and a tag is looked for within a short distance, so no text can make it slow.
/// </summary>
static class TextMarkup
{
    /// <summary>
    /// Counts both brackets, so the '&gt;' may stand at most 31 characters after its '&lt;'.
    /// </summary>
    const int LongestTag = 32;

    public struct Item
    {
        public int CodePoint;
        public int Source;
        /// <summary>
        /// A surrogate pair counts 2, and TextLayout then adds a second character entry, which
        /// keeps its entries in step with the text's UTF-16 units.
        /// </summary>
        public int Units;
        public FontStyle Style;
        public Color Color;
        public int Size;
        // The tags' own characters: present in the text, drawn as nothing.
        public bool Hidden;
    }

    static Kept State => AreaState<TextState>.Current.TextMarkup;

    /// <summary>The open tags, innermost last, reused between calls on the main thread; part of <see cref="TextState"/>.</summary>
    internal sealed class Kept
    {
        public readonly List<int> Sizes = [];
        public readonly List<Color> Colors = [];
    }

    public static void Read(string text, int length, bool rich, FontStyle baseStyle, Color baseColor, int baseSize, List<Item> into)
    {
        Kept state = State;
        List<int> sizes = state.Sizes;
        List<Color> colors = state.Colors;
        into.Clear();
        // Tags left open by the previous text would otherwise style this one.
        sizes.Clear();
        colors.Clear();
        int bold = 0, italic = 0;
        int i = 0;
        while (i < length)
        {
            if (rich && text[i] == '<' && TryTag(text, i, length, ref bold, ref italic, out int tagLength))
            {
                // Each tag character becomes a hidden item of its own, so indices still match the
                // text: <b>hi</b> gives nine items, of which two are drawn.
                for (int k = 0; k < tagLength; k++)
                    into.Add(new Item { CodePoint = text[i + k], Source = i + k, Units = 1, Hidden = true });
                i += tagLength;
                continue;
            }
            int cp = TextRunes.At(text, i, out int units);
            // Tags only add to the base style; a bold base stays bold whatever the tags say.
            FontStyle style = baseStyle;
            if (bold > 0)
                style |= FontStyle.Bold;
            if (italic > 0)
                style |= FontStyle.Italic;
            // An open size tag replaces the base size outright, so text inside it keeps its size
            // while best fit tries different base sizes.
            into.Add(new Item
            {
                CodePoint = cp,
                Source = i,
                Units = units,
                Style = style,
                Color = colors.Count > 0 ? colors[^1] : baseColor,
                Size = sizes.Count > 0 ? sizes[^1] : baseSize,
            });
            i += units;
        }
    }

    /// <summary>
    /// On false the counters and stacks are unchanged, and Read emits the '&lt;' as an ordinary
    /// character and goes on with the one after it.
    /// </summary>
    static bool TryTag(string text, int start, int length, ref int bold, ref int italic, out int tagLength)
    {
        tagLength = 0;
        int end = -1;
        int limit = Math.Min(length, start + LongestTag);
        for (int k = start + 1; k < limit; k++)
        {
            if (text[k] == '>')
            {
                end = k;
                break;
            }
            // A second '<' ends the search, and Read tries that one in its turn: in "<b<i>" only
            // the <i> is a tag.
            if (text[k] == '<')
                return false;
        }
        if (end < 0)
            return false;
        ReadOnlySpan<char> tag = text.AsSpan(start + 1, end - start - 1);
        bool ok = Apply(tag, ref bold, ref italic);
        if (ok)
            tagLength = end - start + 1;
        return ok;
    }

    static bool Apply(ReadOnlySpan<char> tag, ref int bold, ref int italic)
    {
        // Names match exactly, including case, so <B> is shown as written.
        switch (tag)
        {
            case "b":
                bold++;
                return true;
            case "/b":
                return Close(ref bold);
            case "i":
                italic++;
                return true;
            case "/i":
                return Close(ref italic);
            // Sizes and colours have separate stacks, so tags of different kinds may overlap
            // without closing in nested order.
            case "/size":
                return Pop(State.Sizes);
            case "/color":
                return Pop(State.Colors);
        }
        if (tag.StartsWith("size=", StringComparison.Ordinal))
        {
            // Digits only: a sign, a space, zero or a number too large for an int rejects the tag.
            if (!int.TryParse(tag[5..], NumberStyles.None, CultureInfo.InvariantCulture, out int size) || size < 1)
                return false;
            State.Sizes.Add(Math.Min(size, TextLayout.MaxPixelSize));
            return true;
        }
        if (tag.StartsWith("color=", StringComparison.Ordinal) && ParseColor(tag[6..], out Color c))
        {
            State.Colors.Add(c);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Counting depth lets the same tag nest: in &lt;b&gt;&lt;b&gt;x&lt;/b&gt;y&lt;/b&gt; the y is
    /// still bold.
    /// </summary>
    static bool Close(ref int depth)
    {
        if (depth == 0)
            return false;
        depth--;
        return true;
    }

    /// <summary>
    /// Removing the innermost value brings back the enclosing one, or the base value once the stack
    /// is empty.
    /// </summary>
    static bool Pop<T>(List<T> stack)
    {
        if (stack.Count == 0)
            return false;
        stack.RemoveAt(stack.Count - 1);
        return true;
    }

    static bool ParseColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        // The length check keeps a single quote mark from counting as both the opening and the
        // closing one, which would make the slice throw.
        if (value.Length > 1 && value[0] == '"' && value[^1] == '"')
            value = value[1..^1];
        if (value.Length is 7 or 9 && value[0] == '#')
        {
            if (!uint.TryParse(value[1..], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint bits))
                return false;
            // Six digits carry no alpha, so an opaque one is appended: #FF8000 becomes FF8000FF,
            // which reads as red 1, green 128/255, blue 0, alpha 1.
            if (value.Length == 7)
                bits = bits << 8 | 0xFF;
            color = new Color((bits >> 24) / 255f, (bits >> 16 & 0xFF) / 255f, (bits >> 8 & 0xFF) / 255f, (bits & 0xFF) / 255f);
            return true;
        }
        (bool known, color) = value switch
        {
            "black" => (true, new Color(0f, 0f, 0f, 1f)),
            "white" => (true, new Color(1f, 1f, 1f, 1f)),
            "red" => (true, new Color(1f, 0f, 0f, 1f)),
            "green" => (true, new Color(0f, 0.5f, 0f, 1f)),
            "lime" => (true, new Color(0f, 1f, 0f, 1f)),
            "blue" => (true, new Color(0f, 0f, 1f, 1f)),
            "yellow" => (true, new Color(1f, 1f, 0f, 1f)),
            "cyan" => (true, new Color(0f, 1f, 1f, 1f)),
            "magenta" => (true, new Color(1f, 0f, 1f, 1f)),
            "grey" or "gray" => (true, new Color(0.5f, 0.5f, 0.5f, 1f)),
            "orange" => (true, new Color(1f, 0.65f, 0f, 1f)),
            "purple" => (true, new Color(0.5f, 0f, 0.5f, 1f)),
            "brown" => (true, new Color(0.65f, 0.16f, 0.16f, 1f)),
            _ => (false, default),
        };
        // An unknown name, or a '#' value of another length such as #FFF, gives false and leaves
        // the whole tag visible.
        return known;
    }
}
