using System;
using System.Globalization;
using System.Text;

namespace KilnEngine;

/// <summary>
/// Writes the numbers of record texts, always with "." as the decimal point and no grouping, whatever the
/// process's number format. A fixed-point format ("F2", "F5", …) first takes the float's 7 significant digits
/// and then cuts them to the digit count, a dropped part of one half or more raising the last kept digit, so
/// 0.125 reads 0.13 and -0.125 reads -0.13. Other format texts go to the platform's formatting.
/// </summary>
public static class NumberText
{
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// The most digits a standard number format ("F2", "E10", "D8", …) may ask for: more than any number has to
    /// show, where "F999999999" would make a text of a billion characters for each number.
    /// </summary>
    public const int MostDigits = 999;

    /// <summary>The float in <paramref name="format"/>, or in <paramref name="fallback"/> when the format is missing or empty.</summary>
    public static string Format(float value, string? format, string fallback)
    {
        var text = new StringBuilder(16);
        Append(text, value, format, fallback);
        return text.ToString();
    }

    public static void Append(StringBuilder text, float value, string? format, string fallback)
    {
        string f = string.IsNullOrEmpty(format) ? fallback : format;
        if (FixedDigits(f) is int digits && float.IsFinite(value))
            AppendFixed(text, value, digits);
        else
            text.Append(value.ToString(Checked(f), Invariant));
    }

    /// <summary>A whole number in <paramref name="format"/>; plain decimal digits when there is none.</summary>
    public static string Integer(long value, string? format) =>
        string.IsNullOrEmpty(format) ? value.ToString(Invariant) : value.ToString(Checked(format), Invariant);

    /// <summary>The format as it is; a standard format (a letter and a digit count) asking for more than <see cref="MostDigits"/> digits fails.</summary>
    public static string Checked(string format)
    {
        if (format.Length < 2 || !char.IsAsciiLetter(format[0]))
            return format;
        int digits = 0;
        for (int i = 1; i < format.Length; i++)
        {
            if (!char.IsAsciiDigit(format[i]))
                return format; // a custom format: its text is no longer than the format itself
            if (digits <= MostDigits)
                digits = digits * 10 + (format[i] - '0');
        }
        if (digits > MostDigits)
            throw new FormatException($"The number format \"{format}\" asks for more than {MostDigits} digits.");
        return format;
    }

    /// <summary>The float in the general format of at most 7 significant digits, in the given culture.</summary>
    public static string General(float value, IFormatProvider culture) => value.ToString("G7", culture);

    /// <summary>The digit count of a fixed-point format ("F" alone means 2), or null for any other format.</summary>
    static int? FixedDigits(string format)
    {
        if (format.Length == 0 || (format[0] != 'F' && format[0] != 'f'))
            return null;
        if (format.Length == 1)
            return 2;
        int digits = 0;
        for (int i = 1; i < format.Length; i++)
        {
            char c = format[i];
            if (c < '0' || c > '9' || digits > 99)
                return null;
            digits = digits * 10 + (c - '0');
        }
        return digits;
    }

    static void AppendFixed(StringBuilder text, float value, int decimals)
    {
        // "d.ddddddE+xxx": the 7 significant digits the float stands for, correctly rounded.
        string e6 = value.ToString("E6", Invariant);
        bool negative = e6[0] == '-';
        int at = negative ? 1 : 0;
        Span<char> mantissa = stackalloc char[7];
        mantissa[0] = e6[at];
        for (int i = 0; i < 6; i++)
            mantissa[i + 1] = e6[at + 2 + i];
        int exponent = int.Parse(e6.AsSpan(at + 9), NumberStyles.AllowLeadingSign, Invariant);

        // The kept digits: the mantissa read as a whole number times 10^(exponent - 6 + decimals), rounded half up.
        int shift = exponent - 6 + decimals;
        var digits = new StringBuilder(48);
        if (shift >= 0)
        {
            digits.Append(mantissa).Append('0', shift);
        }
        else if (shift >= -7)
        {
            int keep = 7 + shift;
            digits.Append(mantissa[..keep]);
            if (mantissa[keep] >= '5')
                RoundUp(digits);
        }
        if (digits.Length == 0)
            digits.Append('0');
        while (digits.Length <= decimals)
            digits.Insert(0, '0');

        bool zero = true;
        for (int i = 0; i < digits.Length && zero; i++)
            zero = digits[i] == '0';
        if (negative && !zero)
            text.Append('-');
        int whole = digits.Length - decimals;
        int first = 0;
        while (first < whole - 1 && digits[first] == '0')
            first++;
        for (int i = first; i < whole; i++)
            text.Append(digits[i]);
        if (decimals > 0)
        {
            text.Append('.');
            for (int i = whole; i < digits.Length; i++)
                text.Append(digits[i]);
        }
    }

    static void RoundUp(StringBuilder digits)
    {
        for (int i = digits.Length - 1; i >= 0; i--)
        {
            if (digits[i] != '9')
            {
                digits[i]++;
                return;
            }
            digits[i] = '0';
        }
        digits.Insert(0, '1');
    }
}
