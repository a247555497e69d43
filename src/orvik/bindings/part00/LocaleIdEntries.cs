/*
 * Lets the native side build locale identifiers from a code or a system language number, read and
 * compare them, and remove stored ones by handle. Each entry is a single step to LocaleId or its
 * struct store.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 0)]
[BoxPair(1932, typeof(LocaleId))]
[BoxPair(1934, typeof(CharacterCollisionFlags))]
static class LocaleIdEntries
{
    [Entry(1926, "G1943")] public static void Release(int handle) => Bindings.StructStore<LocaleId>.Remove(handle);
    [Entry(1927, "G1944")] public static LocaleId New(string? code) => new(code);
    [Entry(1928, "G1945")] public static LocaleId FromSystemLanguage(int systemLanguage) => LocaleId.FromSystemLanguage(systemLanguage);
    [Entry(1929, "G1946")] public static string? Code(LocaleId self) => self.code;
    [Entry(1930, "G1947")] public static string Text(ref LocaleId self) => self.Text();
    [Entry(1931, "G1948")] public static int CompareTo(ref LocaleId self, LocaleId other) => self.CompareTo(other);
}
