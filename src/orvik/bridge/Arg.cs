using System;
using System.Runtime.CompilerServices;

namespace NativeScript;

/// <summary>Unwraps entry arguments: handles to objects and records. Every failure names the handle.</summary>
static unsafe class Arg
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T Object<T>(int handle) where T : class => Found<T>(Bindings.ObjectStore.Get(handle), handle);

    /// <summary>Handle 0 or an empty slot gives null; an object of another kind still fails.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T? ObjectOrNull<T>(int handle) where T : class => FoundOrNull<T>(Bindings.ObjectStore.Get(handle), handle);

    /// <summary>The object behind a handle, its kind not yet tested; an empty slot logs and gives null.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static object? Look(int handle) => Bindings.ObjectStore.Get(handle);

    /// <summary>The object looked up under <paramref name="handle"/>, tested for its kind now; none fails.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T Found<T>(object? value, int handle) where T : class
    {
        // An object of exactly the kind named is the usual case, and passes every rule.
        if (value is not null && value.GetType() == typeof(T))
            return Unsafe.As<T>(value);
        if (value is T typed && OfKind<T>.Passes(value))
            return typed;
        throw NotFound<T>(value, handle);
    }

    /// <summary>The object looked up under <paramref name="handle"/>, tested for its kind now; none passes as null.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T? FoundOrNull<T>(object? value, int handle) where T : class
    {
        if (value is null || value.GetType() == typeof(T) || value is T && OfKind<T>.Passes(value))
            return Unsafe.As<T>(value);
        throw NotFound<T>(value, handle);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static HandleException NotFound<T>(object? value, int handle) =>
        value is null ? HandleException.Empty(handle, typeof(T)) : HandleException.WrongKind(handle, value, typeof(T));

    /// <summary>An object that passed its kind test and cannot be none: none fails as an empty handle does.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Present<T>(T? value, int handle) where T : class
    {
        if (value is null)
            throw NotFound<T>(null, handle);
    }

    /// <summary>An object already looked up, tested for its kind now: none fails as an empty handle does.</summary>
    public static T Is<T>(object? value) where T : class =>
        value as T ?? throw (value is null ? new HandleException($"no object was given where a {HandleException.Name(typeof(T))} is needed") : HandleException.NotA(value, typeof(T)));

    /// <summary>The object an operation needs; none fails with the parameter's name.</summary>
    public static T Given<T>(T? value, string parameter) where T : class =>
        value ?? throw new HandleException($"no object was given for {parameter}");

    /// <summary>None, or an object of exactly this kind (not one derived from it).</summary>
    public static T? ExactlyOrNull<T>(object? value) where T : class =>
        value is null || value.GetType() == typeof(T) ? (T?)value : throw HandleException.NotA(value, typeof(T));

    /// <summary>
    /// The runtime lets an array of one integer type pass for another of the same width (a byte[] for an
    /// sbyte[], an enumeration's array for its integer's): an array of numbers or records must be of exactly the
    /// element type named. Arrays of classes keep their usual rule: an array of a derived kind passes.
    /// </summary>
    static class OfKind<T>
    {
        static readonly bool exact = typeof(T).IsArray && typeof(T).GetElementType()!.IsValueType;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static bool Passes(object value) => !exact || value.GetType() == typeof(T);
    }

    public static string String(int handle) => Object<string>(handle);

    public static string? StringOrNull(int handle) => ObjectOrNull<string>(handle);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T Record<T>(int handle) where T : struct => Bindings.StructStore<T>.Get(handle);

    /// <summary>Stores a changed record back under the handle it came from.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void WriteBack<T>(int handle, T value) where T : struct => Bindings.StructStore<T>.Replace(handle, value);

    /// <summary>
    /// An array already looked up, as an array of <typeparamref name="T"/>: of T itself or, for a class, of one
    /// derived from it; none fails.
    /// </summary>
    public static T[] ArrayOf<T>(object? value)
    {
        // An array of exactly T[] is the usual case, and passes every rule.
        if (value is not null && value.GetType() == typeof(T[]))
            return Unsafe.As<T[]>(value);
        if (!typeof(T).IsValueType && value is T[] array)
            return array;
        throw value is null ? new HandleException($"no array was given where a {HandleException.Name(typeof(T))}[] is needed") : HandleException.NotA(value, typeof(T[]));
    }

    /// <summary>
    /// An index the library gives into a list: one outside 0 to count - 1 fails with the list's own kind of failure,
    /// named with the index and the count.
    /// </summary>
    public static int InList(int index, int count)
    {
        if ((uint)index >= (uint)count)
            throw new ArgumentOutOfRangeException(nameof(index), index, count == 0 ? "the list is empty" : $"the list holds the indices 0 to {count - 1}");
        return index;
    }

    /// <summary>An index the library gives into an array: one outside 0 to length - 1 fails, named with the length.</summary>
    public static int InArray(int index, int length)
    {
        if ((uint)index >= (uint)length)
            throw new IndexOutOfRangeException(length == 0 ? $"index {index} is outside an empty array" : $"index {index} is outside an array of {length} (0 to {length - 1})");
        return index;
    }

    /// <summary>The length of a new array the library asks for: a negative one overflows, as making the array would.</summary>
    public static int NewLength(int length) =>
        length >= 0 ? length : throw new OverflowException($"an array cannot have {length} elements");

    /// <summary>
    /// The elements <paramref name="start"/> to <paramref name="start"/> + <paramref name="length"/> - 1 of an array
    /// the library gives; a range that reaches outside the array fails, naming it.
    /// </summary>
    public static Span<T> Range<T>(T[] array, int start, int length)
    {
        if (start < 0 || length < 0 || start > array.Length - length)
            throw new ArgumentOutOfRangeException(nameof(start), $"{length} elements from {start} lie outside an array of {array.Length}.");
        return array.AsSpan(start, length);
    }

    /// <summary>The value a pointer points at; a null pointer fails.</summary>
    public static T* Pointee<T>(T* pointer, string parameter) where T : unmanaged
    {
        NotNull(pointer, parameter);
        return pointer;
    }

    public static void NotNull(void* pointer, string parameter)
    {
        if (pointer == null)
            throw HandleException.NullPointer(parameter);
    }
}
