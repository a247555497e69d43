using System;

namespace NativeScript;

/// <summary>The comparison and disposal of any host object that has them, and the exception objects the native side reports.</summary>
[Entries(Part = 0)]
static class ObjectEntries
{
    [Entry(15, "G14")] public static int CompareTo(object self, object? obj) => ((IComparable)self).CompareTo(obj);
    [Entry(16, "G15")] public static void Dispose(object self) => ((IDisposable)self).Dispose();
    [Entry(17, "G16", NewHandle = true)] public static Exception NewException(string? message) => new(message);
}
