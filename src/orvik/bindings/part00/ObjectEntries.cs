using System;

namespace NativeScript;

/// <summary>The comparison and disposal of any host object that has them, and the exception objects the native side reports.</summary>
[Entries(Part = 0)]
static class ObjectEntries
{
    [Entry(15, "G14")] public static int CompareTo(object self, object? obj) => Offering<IComparable>(self, "compared").CompareTo(obj);
    [Entry(16, "G15")] public static void Dispose(object self) => Offering<IDisposable>(self, "disposed").Dispose();

    // An object without the operation fails as the cast to it would, naming the object's kind.
    static T Offering<T>(object self, string operation) where T : class =>
        self as T ?? throw new InvalidCastException($"a {HandleException.Name(self.GetType())} cannot be {operation}");
    [Entry(17, "G16", NewHandle = true)] public static Exception NewException(string? message) => new(message);
}
