/*
 * Lets scripts use .NET regular expressions in two ways: through a Regex they construct and keep,
 * or through static calls that take the pattern each time. The names ending in Of, with or without
 * options and a timeout, are the static forms. Entries that take a position first send it through
 * From or Within, and the search runs only if that check passes. Those two helpers return the
 * position unchanged, which lets them sit inside the argument list.
 */
using System;
using System.Text.RegularExpressions;

namespace NativeScript;

/// <summary>The runtime library's regular expressions, passed through unchanged; the static forms share its pattern cache.</summary>
[Entries(Part = 9)]
static class RegexEntries
{
    /// <summary>
    /// A malformed pattern throws here, at construction, while the static forms meet it only when
    /// they are called. A Regex built this way does not enter the cache of the static forms.
    /// </summary>
    [Entry(1454, "G5665", NewHandle = true)] public static Regex New(string pattern) => new(pattern);
    [Entry(1455, "G5666", NewHandle = true)] public static Regex NewWithOptions(string pattern, RegexOptions options) => new(pattern, options);
    /// <summary>
    /// The timeout must be positive or equal to InfiniteMatchTimeout, otherwise the constructor
    /// throws. A search that overruns it ends in RegexMatchTimeoutException and not in a failed
    /// match.
    /// </summary>
    [Entry(1456, "G5667", NewHandle = true)] public static Regex NewWithTimeout(string pattern, RegexOptions options, TimeSpan matchTimeout) => new(pattern, options, matchTimeout);
    [Entry(1457, "G5668")] public static int GetCacheSize() => Regex.CacheSize;
    /// <summary>
    /// The size is one setting for the whole process, so a change affects other users of the static
    /// Regex calls too. A negative value throws.
    /// </summary>
    [Entry(1458, "G5669")] public static void SetCacheSize(int value) => Regex.CacheSize = value;
    [Entry(1459, "G5671")] public static TimeSpan GetMatchTimeout(Regex self) => self.MatchTimeout;
    [Entry(1460, "G5672")] public static RegexOptions GetOptions(Regex self) => self.Options;
    [Entry(1461, "G5673")] public static bool GetRightToLeft(Regex self) => self.RightToLeft;
    [Entry(1462, "G5674")] public static TimeSpan InfiniteMatchTimeout() => Regex.InfiniteMatchTimeout;
    [Entry(1463, "G5675")] public static bool IsMatchOf(string input, string pattern) => Regex.IsMatch(input, pattern);
    [Entry(1464, "G5676")] public static bool IsMatchOfWithOptions(string input, string pattern, RegexOptions options) => Regex.IsMatch(input, pattern, options);
    [Entry(1465, "G5677")] public static bool IsMatchOfWithTimeout(string input, string pattern, RegexOptions options, TimeSpan matchTimeout) => Regex.IsMatch(input, pattern, options, matchTimeout);
    [Entry(1466, "G5678")] public static bool IsMatch(Regex self, string input) => self.IsMatch(input);
    [Entry(1467, "G5679")] public static bool IsMatchFrom(Regex self, string input, int startat) => self.IsMatch(input, From(input, startat));
    /// <summary>
    /// A failed search still returns a Match, with Success false, so callers test that property and
    /// not for null.
    /// </summary>
    [Entry(1468, "G5680")] public static Match MatchOf(string input, string pattern) => Regex.Match(input, pattern);
    [Entry(1469, "G5681")] public static Match MatchOfWithOptions(string input, string pattern, RegexOptions options) => Regex.Match(input, pattern, options);
    [Entry(1470, "G5682")] public static Match MatchOfWithTimeout(string input, string pattern, RegexOptions options, TimeSpan matchTimeout) => Regex.Match(input, pattern, options, matchTimeout);
    [Entry(1471, "G5683")] public static Match Match(Regex self, string input) => self.Match(input);
    /// <summary>
    /// The text before startat remains part of the input: a lookbehind can see it, and a caret
    /// without the multiline option still means position 0.
    /// </summary>
    [Entry(1472, "G5684")] public static Match MatchFrom(Regex self, string input, int startat) => self.Match(input, From(input, startat));
    /// <summary>
    /// Unlike MatchFrom, this treats the stretch as the whole input, so a caret matches at
    /// beginning and lookbehinds see nothing earlier. Within runs before the search and hands back
    /// beginning.
    /// </summary>
    [Entry(1473, "G5685")] public static Match MatchWithin(Regex self, string input, int beginning, int length) => self.Match(input, Within(input, beginning, length), length);
    [Entry(1474, "G5686")] public static string ReplaceOf(string input, string pattern, string replacement) => Regex.Replace(input, pattern, replacement);
    [Entry(1475, "G5687")] public static string ReplaceOfWithOptions(string input, string pattern, string replacement, RegexOptions options) => Regex.Replace(input, pattern, replacement, options);
    [Entry(1476, "G5688")] public static string ReplaceOfWithTimeout(string input, string pattern, string replacement, RegexOptions options, TimeSpan matchTimeout) => Regex.Replace(input, pattern, replacement, options, matchTimeout);
    [Entry(1477, "G5689")] public static string Replace(Regex self, string input, string replacement) => self.Replace(input, replacement);
    /// <summary>
    /// A count of -1 replaces without limit, and 0 leaves the input as it was.
    /// </summary>
    [Entry(1478, "G5690")] public static string ReplaceCount(Regex self, string input, string replacement, int count) => self.Replace(input, replacement, count);
    [Entry(1479, "G5691")] public static string ReplaceCountFrom(Regex self, string input, string replacement, int count, int startat) => self.Replace(input, replacement, count, From(input, startat));
    [Entry(1480, "G5692")] public static string[] SplitOf(string input, string pattern) => Regex.Split(input, pattern);
    [Entry(1481, "G5693")] public static string[] SplitOfWithOptions(string input, string pattern, RegexOptions options) => Regex.Split(input, pattern, options);
    [Entry(1482, "G5694")] public static string[] SplitOfWithTimeout(string input, string pattern, RegexOptions options, TimeSpan matchTimeout) => Regex.Split(input, pattern, options, matchTimeout);
    [Entry(1483, "G5695")] public static string[] Split(Regex self, string input) => self.Split(input);
    /// <summary>
    /// Here 0 means no limit, unlike in ReplaceCount, and the count bounds the pieces returned, so
    /// 1 gives back the whole input as a single piece.
    /// </summary>
    [Entry(1484, "G5696")] public static string[] SplitCount(Regex self, string input, int count) => self.Split(input, count);
    [Entry(1485, "G5697")] public static string[] SplitCountFrom(Regex self, string input, int count, int startat) => self.Split(input, count, From(input, startat));
    [Entry(1486, "G5698")] public static string Escape(string str) => Regex.Escape(str);
    [Entry(1487, "G5699")] public static string Unescape(string str) => Regex.Unescape(str);
    /// <summary>
    /// For a Regex, ToString gives the pattern it was built from.
    /// </summary>
    [Entry(1488, "G5700")] public static string Pattern(Regex self) => self.ToString();
    [Entry(1489, "G5701")] public static string[] GetGroupNames(Regex self) => self.GetGroupNames();
    [Entry(1490, "G5702")] public static int[] GetGroupNumbers(Regex self) => self.GetGroupNumbers();
    /// <summary>
    /// An unknown number gives an empty string and no exception; GroupNumberFromName answers an
    /// unknown name with -1.
    /// </summary>
    [Entry(1491, "G5703")] public static string GroupNameFromNumber(Regex self, int i) => self.GroupNameFromNumber(i);
    [Entry(1492, "G5704")] public static int GroupNumberFromName(Regex self, string name) => self.GroupNumberFromName(name);

    // Where a search starts, and how far it runs, lie within the input: checked here, so that a position outside it
    // fails in these words rather than the runtime's.
    static int From(string input, int start) => Within(input, start, 0);

    /// <summary>
    /// Returns start when the stretch fits. With an input of 5 characters, start 3 and length 2
    /// pass because 3 is not above 5 - 2, while length 3 fails because 3 is above 2. From passes
    /// length 0, so a start of 5, just past the last character, is accepted and 6 is not.
    /// </summary>
    static int Within(string input, int start, int length)
    {
        // This comes first because the range test reads input.Length, which would otherwise fail
        // on null with a NullReferenceException.
        ArgumentNullException.ThrowIfNull(input);
        // The test subtracts instead of adding start and length, since a large sum could wrap to a
        // negative number and pass. Negative lengths are refused before the subtraction, so it
        // cannot overflow either.
        if (start < 0 || length < 0 || start > input.Length - length)
            throw new ArgumentOutOfRangeException(nameof(start), $"{length} characters from {start} lie outside an input of {input.Length}.");
        return start;
    }
}
