using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;

namespace NativeScript;

/// <summary>Wraps entry results: objects as found or new handles, records as new struct handles.</summary>
static class Result
{
    /// <summary>The handle under which an equal object is already stored, else a new one; 0 for null.</summary>
    public static int Found(object? value) => Bindings.ObjectStore.GetHandle(value);

    /// <summary>Always a new handle; 0 for null.</summary>
    public static int New(object? value) => value is null ? 0 : Bindings.ObjectStore.Store(value);

    /// <summary>
    /// A new handle to an array of its own; 0 for null. An empty result may be one instance that the runtime hands
    /// to every caller, so it is replaced by a new empty array: two calls never give the library one array.
    /// </summary>
    public static int NewArray<T>(T[]? value) => value is null ? 0 : Bindings.ObjectStore.Store(value.Length == 0 ? new T[0] : value);

    /// <summary>
    /// The found handle of an array result, but never for the runtime's one shared empty array of its element type
    /// (an empty collection expression, an empty span's or list's copy): that array belongs to no one object, so
    /// every call that gives it gets a new empty array of its own.
    /// </summary>
    public static int FoundArray<T>(T[]? value)
    {
        if (value is null)
            return 0;
        if (value.Length == 0 && (ReferenceEquals(value, Array.Empty<T>()) || ReferenceEquals(value, SharedEmpty<T>.OfList)))
            return Bindings.ObjectStore.Store(new T[0]);
        return Bindings.ObjectStore.GetHandle(value);
    }

    static class SharedEmpty<T>
    {
        // An empty list hands out one array of its own kind for every empty copy.
        public static readonly T[] OfList = new List<T>().ToArray();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Record<T>(T value) where T : struct => Bindings.StructStore<T>.Store(value);
}
