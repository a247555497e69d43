namespace KilnEngine;

/// <summary>A glyph of an atlas: a code point at a pixel size in a style.</summary>
readonly record struct GlyphKey(int CodePoint, int Size, FontStyle Style);
