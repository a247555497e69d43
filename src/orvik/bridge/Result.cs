using System;
using System.Runtime.CompilerServices;

namespace NativeScript;

/// <summary>
/// Wraps entry results: objects as found or new handles, records as new struct handles. An empty array or a finished
/// task that the object store does not hold already may be the runtime's one instance of it, which belongs to no one
/// object: it is never stored as it came, but as an equal object of its own (<see cref="Bindings.ObjectStore.OwnOf"/>),
/// so two calls never give the library one handle and releasing one leaves the other readable.
/// </summary>
static class Result
{
    /// <summary>The handle under which an equal object is already stored, else a new one; 0 for null.</summary>
    public static int Found(object? value) => Bindings.ObjectStore.GetHandle(value);

    /// <summary>Always a new handle; 0 for null.</summary>
    public static int New(object? value) =>
        value is null ? 0 : Bindings.ObjectStore.Store(Bindings.ObjectStore.OwnOf(value));

    /// <summary>A new handle to an array of its own; 0 for null.</summary>
    public static int NewArray<T>(T[]? value) =>
        value is null ? 0 : Bindings.ObjectStore.Store(value.Length != 0 ? value : value.GetType() == typeof(T[]) ? new T[0] : Bindings.ObjectStore.NewEmpty(value));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Record<T>(T value) where T : struct => Bindings.StructStore<T>.Store(value);
}
