/*
 * Builds an ad error from a code and an optional description and reads both back, or renders the
 * whole as text.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>Why an ad failed: its code and description.</summary>
[Entries(Part = 10)]
static class AdErrorEntries
{
    [Entry(992, "G7218", NewHandle = true)] public static AdError New(int code, string? description) => new(code, description);
    [Entry(993, "G7219")] public static int GetCode(AdError self) => self.Code;
    [Entry(994, "G7220")] public static string? GetDescription(AdError self) => self.Description;
    /// <summary>
    /// Reads the same Code property as GetCode, so both entries give one answer.
    /// </summary>
    [Entry(995, "G7221")] public static int GetErrorCode(AdError self) => self.Code;
    [Entry(996, "G7222")] public static string ToText(AdError self) => self.ToString();
}
