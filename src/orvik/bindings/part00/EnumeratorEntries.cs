using System.Collections;
using System.Collections.Generic;

namespace NativeScript;

/// <summary>Enumerators over any host sequence: the untyped pair, then for each element type its current element and its enumerator of a sequence.</summary>
[Entries(Part = 0)]
static class EnumeratorEntries
{
    [Entry(18, "G17")] public static object? Current(IEnumerator self) => self.Current;
    [Entry(19, "G18")] public static bool MoveNext(IEnumerator self) => self.MoveNext();

    [Family(20, typeof(ElementTypes), WideChars = true)]
    public static T? CurrentOf<T>(IEnumerator<T> self) => self.Current;

    // Each enumerator is an object of its own under a new handle: two at the same place are still two.
    [Family(212, typeof(ElementTypes), NewHandle = true)]
    public static IEnumerator<T> Enumerate<T>(IEnumerable<T> self) => HeldEnumerator<T>.Of(self);
}
