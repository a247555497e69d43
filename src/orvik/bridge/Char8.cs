using System;

namespace NativeScript;

/// <summary>The 8-bit character result of an entry: the code units U+0000 to U+00FF.</summary>
static class Char8
{
    /// <summary>A character beyond U+00FF does not fit and fails rather than lose its high bits.</summary>
    public static byte FromChar(char value) =>
        value <= 0xFF ? (byte)value : throw new ArgumentOutOfRangeException(nameof(value), $"the character U+{(int)value:X4} does not fit an 8-bit character");
}
