/*
 * Forwards to the regular-expression Match class, so matches can be walked with NextMatch until
 * one is unsuccessful.
 */
using System.Text.RegularExpressions;

namespace NativeScript;

/// <summary>Regular-expression matches of the runtime library.</summary>
[Entries(Part = 13)]
static class MatchEntries
{
    [Entry(714, "G11363")] public static Match Empty() => Match.Empty;
    [Entry(715, "G11364")] public static Match NextMatch(Match self) => self.NextMatch();
    /// <summary>
    /// Throws NotSupportedException on a failed match, including the one Empty returns.
    /// </summary>
    [Entry(716, "G11365")] public static string Result(Match self, string replacement) => self.Result(replacement);
    [Entry(717, "G11366")] public static Match Synchronized(Match inner) => Match.Synchronized(inner);
}
