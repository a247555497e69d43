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

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Record<T>(T value) where T : struct => Bindings.StructStore<T>.Store(value);
}
