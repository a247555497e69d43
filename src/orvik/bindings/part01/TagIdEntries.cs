/*
 * Exposes TagId through lookup by tag name, conversion to text and removal from its store; the
 * nullable name goes to TagId.Existing unchanged.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 1)]
[BoxPair(124, typeof(TagId))]
static class TagIdEntries
{
    [Entry(121, "G2133")] public static void Release(int handle) => Bindings.StructStore<TagId>.Remove(handle);
    [Entry(122, "G2134")] public static TagId Existing(string? tagName) => TagId.Existing(tagName);
    [Entry(123, "G2135")] public static string Text(ref TagId self) => self.ToString();
}
