namespace KilnEngine;

/// <summary>
/// The code points of a text, a surrogate pair as one; a lone surrogate reads as the replacement character, so a
/// broken text still draws something. A struct enumerator: walking a text allocates nothing.
/// </summary>
readonly struct TextRunes(string text)
{
    public const int Replacement = 0xFFFD;

    public static TextRunes Of(string text) => new(text);

    public Enumerator GetEnumerator() => new(text);

    /// <summary>The code point at <paramref name="index"/> and how many UTF-16 units it takes (1 or 2).</summary>
    public static int At(string text, int index, out int units)
    {
        char c = text[index];
        units = 1;
        if (char.IsHighSurrogate(c))
        {
            if (index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]))
            {
                units = 2;
                return char.ConvertToUtf32(c, text[index + 1]);
            }
            return Replacement;
        }
        return char.IsLowSurrogate(c) ? Replacement : c;
    }

    public struct Enumerator(string text)
    {
        int next;

        public int Current { get; private set; }

        public bool MoveNext()
        {
            if (next >= text.Length)
                return false;
            Current = At(text, next, out int units);
            next += units;
            return true;
        }
    }
}
