/*
 * Makes the runtime's EnumerationOptions and copies its settings in and out. A caller changes what
 * it needs on a fresh object and then gives that object to a folder listing.
 */
using System.IO;

namespace NativeScript;

/// <summary>The options of a folder listing: plain values, stored as given.</summary>
[Entries(Part = 11)]
static class EnumerationOptionsEntries
{
    /// <summary>
    /// A new object is not neutral: it ignores inaccessible folders and skips hidden and system
    /// entries until told otherwise.
    /// </summary>
    [Entry(990, "G9028", NewHandle = true)] public static EnumerationOptions New() => new();
    [Entry(991, "G9029")] public static bool GetRecurseSubdirectories(EnumerationOptions self) => self.RecurseSubdirectories;
    [Entry(992, "G9030")] public static void SetRecurseSubdirectories(EnumerationOptions self, bool value) => self.RecurseSubdirectories = value;
    [Entry(993, "G9032")] public static bool GetIgnoreInaccessible(EnumerationOptions self) => self.IgnoreInaccessible;
    [Entry(994, "G9033")] public static void SetIgnoreInaccessible(EnumerationOptions self, bool value) => self.IgnoreInaccessible = value;
    [Entry(995, "G9035")] public static int GetBufferSize(EnumerationOptions self) => self.BufferSize;
    /// <summary>
    /// A suggestion in bytes; 0, the starting value, leaves the choice to the runtime.
    /// </summary>
    [Entry(996, "G9036")] public static void SetBufferSize(EnumerationOptions self, int value) => self.BufferSize = value;
    [Entry(997, "G9038")] public static FileAttributes GetAttributesToSkip(EnumerationOptions self) => self.AttributesToSkip;
    /// <summary>
    /// Replaces the whole set of flags. The initial value is Hidden (2) plus System (4), or 6, so
    /// passing 2 alone makes system entries appear, and 0 skips nothing.
    /// </summary>
    [Entry(998, "G9039")] public static void SetAttributesToSkip(EnumerationOptions self, FileAttributes value) => self.AttributesToSkip = value;
    [Entry(999, "G9041")] public static MatchType GetMatchType(EnumerationOptions self) => self.MatchType;
    /// <summary>
    /// Decides how patterns are read: with Simple, *.* needs a dot in the name, while Win32 lets it
    /// match names without one.
    /// </summary>
    [Entry(1000, "G9042")] public static void SetMatchType(EnumerationOptions self, MatchType value) => self.MatchType = value;
    [Entry(1001, "G9044")] public static MatchCasing GetMatchCasing(EnumerationOptions self) => self.MatchCasing;
    [Entry(1002, "G9045")] public static void SetMatchCasing(EnumerationOptions self, MatchCasing value) => self.MatchCasing = value;
    [Entry(1003, "G9047")] public static bool GetReturnSpecialDirectories(EnumerationOptions self) => self.ReturnSpecialDirectories;
    /// <summary>
    /// When true, the listing also returns the . and .. entries.
    /// </summary>
    [Entry(1004, "G9048")] public static void SetReturnSpecialDirectories(EnumerationOptions self, bool value) => self.ReturnSpecialDirectories = value;
}
