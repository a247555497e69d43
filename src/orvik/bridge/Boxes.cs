using System;
using System.Runtime.CompilerServices;

namespace NativeScript;

/// <summary>
/// The box and unbox entries: a copy of a value as an object, and back. A box is always a new object. Unboxing a
/// record wants exactly its type; unboxing an enumeration or a scalar wants the same underlying type, so a boxed
/// value of another enumeration over the same integer, or the plain integer itself, passes with its bits unchanged.
/// </summary>
static class Boxes
{
    public static object Box<T>(T value) where T : struct => value;

    public static T Unbox<T>(object boxed) where T : struct
    {
        if (boxed is T value)
            return value;
        var wanted = Underlying(typeof(T));
        if (wanted is not null && wanted == Underlying(boxed.GetType()))
            return Unsafe.ReadUnaligned<T>(ref Unsafe.As<StrongBox<byte>>(boxed).Value!);
        throw new InvalidCastException($"a boxed {HandleException.Name(boxed.GetType())} is not a boxed {HandleException.Name(typeof(T))}");
    }

    /// <summary>The one byte of a record that has no fields, as the record holds it.</summary>
    public static byte RawByte<T>(T value) where T : struct => Unsafe.As<T, byte>(ref value);

    /// <summary>The integer under an enumeration, a scalar itself; null for a record.</summary>
    static Type? Underlying(Type type) =>
        type.IsEnum ? Enum.GetUnderlyingType(type) : type.IsPrimitive ? type : null;
}
