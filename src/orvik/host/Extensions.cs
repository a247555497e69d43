using System;

namespace Orvik;

/// <summary>Text helpers of the host.</summary>
static class Extensions
{
    /// <summary>
    /// The position of the (<paramref name="nth"/> + 1)-th occurrence of <paramref name="value"/>, or -1 if there
    /// are fewer. Occurrences may overlap; the search is that of the current culture.
    /// </summary>
    public static int IndexOfNth(this string str, string value, int nth)
    {
        var at = str.IndexOf(value, StringComparison.CurrentCulture);
        for (var i = 0; i < nth && at != -1; i++)
        {
            // An empty value occurs at every position up to the end and no further: past the end there is none.
            at = at < str.Length ? str.IndexOf(value, at + 1, StringComparison.CurrentCulture) : -1;
        }
        return at;
    }
}
