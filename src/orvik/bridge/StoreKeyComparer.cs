using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Net;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace NativeScript;

/// <summary>
/// How the object store's map knows an object again. Strings and boxed values compare by value. End points and
/// addresses compare by identity: their port and address can be written under a handle, and a key whose hash
/// changed would stay in the map for good, later naming a handle that is freed or reused.
/// </summary>
sealed class StoreKeyComparer : IEqualityComparer<object>
{
    public static readonly StoreKeyComparer Instance = new();

    // The floating-point fields of each record kind, nested records' included; null for a kind that has none.
    static readonly ConcurrentDictionary<Type, FieldInfo[]?> FloatingFields = new();

    static bool Mutable(object value) => value is EndPoint or IPAddress;

    public new bool Equals(object? a, object? b)
    {
        if (ReferenceEquals(a, b))
            return true;
        if (a is null || b is null || Mutable(a) || Mutable(b))
            return false;
        return a.Equals(b) && (!a.GetType().IsValueType || SameBits(a, b));
    }

    // Only narrows the value's own equality, so its hash still serves.
    public int GetHashCode(object value) => Mutable(value) ? RuntimeHelpers.GetHashCode(value) : value.GetHashCode();

    /// <summary>
    /// Whether two equal boxed values also hold the same floating-point bits. -0 equals 0 and every NaN equals every
    /// other, yet a box found for another must give back what that one holds: a sign or a NaN's payload is kept.
    /// </summary>
    static bool SameBits(object? a, object? b)
    {
        if (a is float f1)
            return b is float f2 && BitConverter.SingleToInt32Bits(f1) == BitConverter.SingleToInt32Bits(f2);
        if (a is double d1)
            return b is double d2 && BitConverter.DoubleToInt64Bits(d1) == BitConverter.DoubleToInt64Bits(d2);
        if (a is Half h1)
            return b is Half h2 && BitConverter.HalfToInt16Bits(h1) == BitConverter.HalfToInt16Bits(h2);
        if (a is null || b is null)
            return true;
        var type = a.GetType();
        if (type.IsPrimitive || type.IsEnum || b.GetType() != type)
            return true;
        if (FloatingFields.GetOrAdd(type, FindFloatingFields) is not { } fields)
            return true;
        foreach (var field in fields)
        {
            if (!SameBits(field.GetValue(a), field.GetValue(b)))
                return false;
        }
        return true;
    }

    static FieldInfo[]? FindFloatingFields(Type type)
    {
        var found = new List<FieldInfo>();
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            var kind = field.FieldType;
            if (kind == typeof(float) || kind == typeof(double) || kind == typeof(Half)
                || kind.IsValueType && !kind.IsPrimitive && !kind.IsEnum && !kind.IsPointer && FloatingFields.GetOrAdd(kind, FindFloatingFields) is not null)
                found.Add(field);
        }
        return found.Count == 0 ? null : found.ToArray();
    }
}
