/*
 * Exposes the four-byte colour as numbered entries that build it, read and write its channels,
 * blend it and turn it into text. Colours travel by value, except where an entry takes a reference
 * to work on the caller's copy. Only Release deals with a stored colour, which it finds by handle.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 0)]
[BoxPair(1774, typeof(ColorBytes))]
static class ColorBytesEntries
{
    /// <summary>
    /// Takes the colour out of the store for this type; a handle from another type's store does not
    /// belong here.
    /// </summary>
    [Entry(1760, "G1763")] public static void Release(int handle) => Bindings.StructStore<ColorBytes>.Remove(handle);
    [Entry(1761, "G1764")] public static ColorBytes New(byte r, byte g, byte b, byte a) => new(r, g, b, a);
    [Entry(1762, "G1765")] public static byte GetR(ColorBytes self) => self.r;
    /// <summary>
    /// The reference is what makes the write last: with a by-value parameter only a local copy
    /// would change.
    /// </summary>
    [Entry(1763, "G1766")] public static void SetR(ref ColorBytes self, byte value) => self.r = value;
    [Entry(1764, "G1768")] public static byte GetG(ColorBytes self) => self.g;
    [Entry(1765, "G1769")] public static void SetG(ref ColorBytes self, byte value) => self.g = value;
    [Entry(1766, "G1771")] public static byte GetB(ColorBytes self) => self.b;
    [Entry(1767, "G1772")] public static void SetB(ref ColorBytes self, byte value) => self.b = value;
    [Entry(1768, "G1774")] public static byte GetA(ColorBytes self) => self.a;
    [Entry(1769, "G1775")] public static void SetA(ref ColorBytes self, byte value) => self.a = value;
    [Entry(1770, "G1777")] public static ColorBytes Lerp(ColorBytes a, ColorBytes b, float t) => ColorBytes.Lerp(a, b, t);
    [Entry(1771, "G1778")] public static ColorBytes LerpUnclamped(ColorBytes a, ColorBytes b, float t) => ColorBytes.LerpUnclamped(a, b, t);
    [Entry(1772, "G1779")] public static string Text(ref ColorBytes self) => self.ToString();
    [Entry(1773, "G1780")] public static string TextWithFormat(ref ColorBytes self, string? format) => self.ToString(format);
}
