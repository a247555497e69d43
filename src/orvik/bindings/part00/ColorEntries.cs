/*
 * Exposes the float colour as numbered entries: construction, named colours, derived values,
 * channel access, text, arithmetic, blending and conversion from HSV. Each entry hands its work to
 * Color or one of its operators and adds no range check, so limits on channels, factors or hues
 * are those of Color itself. The entry numbers run without a gap from 1776 to 1812, and the box
 * pair takes 1813, so a further entry cannot simply take the next number.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 0)]
[BoxPair(1813, typeof(Color))]
static class ColorEntries
{
    /// <summary>
    /// Works on the store of Color values only; ColorBytes handles are released through the entry
    /// of that type.
    /// </summary>
    [Entry(1776, "G1781")] public static void Release(int handle) => Bindings.StructStore<Color>.Remove(handle);
    [Entry(1777, "G1782")] public static Color New(float r, float g, float b, float a) => new(r, g, b, a);
    /// <summary>
    /// Passes no alpha, which leaves its value to the three-argument constructor.
    /// </summary>
    [Entry(1778, "G1783")] public static Color NewOpaque(float r, float g, float b) => new(r, g, b);
    [Entry(1779, "G1784")] public static Color Red() => Color.Red;
    [Entry(1780, "G1785")] public static Color Green() => Color.Green;
    [Entry(1781, "G1786")] public static Color Blue() => Color.Blue;
    [Entry(1782, "G1787")] public static Color White() => Color.White;
    [Entry(1783, "G1788")] public static Color Black() => Color.Black;
    [Entry(1784, "G1789")] public static Color Yellow() => Color.Yellow;
    [Entry(1785, "G1790")] public static Color Cyan() => Color.Cyan;
    [Entry(1786, "G1791")] public static Color Magenta() => Color.Magenta;
    [Entry(1787, "G1792")] public static Color Grey() => Color.Grey;
    /// <summary>
    /// Both spellings return Color.Grey, yet each keeps an entry and number of its own.
    /// </summary>
    [Entry(1788, "G1793")] public static Color Gray() => Color.Grey;
    [Entry(1789, "G1794")] public static Color Clear() => Color.Clear;
    [Entry(1790, "G1795")] public static float Grayscale(Color self) => self.Grayscale;
    [Entry(1791, "G1796")] public static Color Linear(Color self) => self.Linear;
    [Entry(1792, "G1797")] public static Color Gamma(Color self) => self.Gamma;
    [Entry(1793, "G1798")] public static float MaxColorComponent(Color self) => self.MaxColorComponent;
    [Entry(1794, "G1799")] public static float GetR(Color self) => self.r;
    /// <summary>
    /// Writes through the reference into the caller's colour, whereas the getters work on a copy
    /// and leave the caller's value alone.
    /// </summary>
    [Entry(1795, "G1800")] public static void SetR(ref Color self, float value) => self.r = value;
    [Entry(1796, "G1801")] public static float GetG(Color self) => self.g;
    [Entry(1797, "G1802")] public static void SetG(ref Color self, float value) => self.g = value;
    [Entry(1798, "G1803")] public static float GetB(Color self) => self.b;
    [Entry(1799, "G1804")] public static void SetB(ref Color self, float value) => self.b = value;
    [Entry(1800, "G1805")] public static float GetA(Color self) => self.a;
    [Entry(1801, "G1806")] public static void SetA(ref Color self, float value) => self.a = value;
    [Entry(1802, "G1807")] public static string Text(ref Color self) => self.ToString();
    [Entry(1803, "G1808")] public static string TextWithFormat(ref Color self, string? format) => self.ToString(format);
    [Entry(1804, "G1809")] public static Color Sum(Color a, Color b) => a + b;
    [Entry(1805, "G1810")] public static Color Difference(Color a, Color b) => a - b;
    /// <summary>
    /// Multiplies colour by colour; scaling by a single number is a separate entry, because each
    /// operator overload needs its own.
    /// </summary>
    [Entry(1806, "G1811")] public static Color Product(Color a, Color b) => a * b;
    [Entry(1807, "G1812")] public static Color Scaled(Color a, float factor) => a * factor;
    /// <summary>
    /// The divisor is not tested for zero before it reaches the operator.
    /// </summary>
    [Entry(1808, "G1813")] public static Color Divided(Color a, float divisor) => a / divisor;
    /// <summary>
    /// The weight is passed on as given; any limiting of it happens inside Color.Lerp, not here.
    /// </summary>
    [Entry(1809, "G1814")] public static Color Lerp(Color a, Color b, float t) => Color.Lerp(a, b, t);
    [Entry(1810, "G1815")] public static Color LerpUnclamped(Color a, Color b, float t) => Color.LerpUnclamped(a, b, t);
    [Entry(1811, "G1816")] public static Color HSVToRGB(float h, float s, float v) => Color.HSVToRGB(h, s, v);
    /// <summary>
    /// The fourth argument selects the other overload of HSVToRGB, so callers of the three-argument
    /// entry get that overload's own handling of range.
    /// </summary>
    [Entry(1812, "G1817")] public static Color HSVToRGBWithRange(float h, float s, float v, bool hdr) => Color.HSVToRGB(h, s, v, hdr);
}
