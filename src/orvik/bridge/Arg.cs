using System.Runtime.CompilerServices;

namespace NativeScript;

/// <summary>Unwraps entry arguments: handles to objects and records. Every failure names the handle.</summary>
static unsafe class Arg
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T Object<T>(int handle) where T : class
    {
        var value = Bindings.ObjectStore.Get(handle);
        if (value is T typed)
            return typed;
        throw value is null ? HandleException.Empty(handle, typeof(T)) : HandleException.WrongKind(handle, value, typeof(T));
    }

    /// <summary>Handle 0 or an empty slot gives null; an object of another kind still fails.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T? ObjectOrNull<T>(int handle) where T : class
    {
        var value = Bindings.ObjectStore.Get(handle);
        if (value is null || value is T)
            return (T?)value;
        throw HandleException.WrongKind(handle, value, typeof(T));
    }

    public static string String(int handle) => Object<string>(handle);

    public static string? StringOrNull(int handle) => ObjectOrNull<string>(handle);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T Record<T>(int handle) where T : struct => Bindings.StructStore<T>.Get(handle);

    /// <summary>Stores a changed record back under the handle it came from.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void WriteBack<T>(int handle, T value) where T : struct => Bindings.StructStore<T>.Replace(handle, value);

    public static void NotNull(void* pointer, string parameter)
    {
        if (pointer == null)
            throw HandleException.NullPointer(parameter);
    }
}
