using System;
using System.Collections;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Reflection;

namespace KilnEngine;

/// <summary>
/// The description of a kind's stored fields, on which deep copy, JSON and templates rest: the public
/// instance fields and those marked <see cref="StoredAttribute"/>, base kinds first, each in declaration
/// order. Left out: static, readonly and [NonSerialized] fields, and fields of types that cannot be stored
/// (delegates, interfaces, pointers, dictionaries and other framework classes, nested containers).
/// </summary>
public sealed class StoredFields
{
    static readonly ConcurrentDictionary<Type, StoredFields> cache = new();

    StoredFields(Type kind, StoredField[] fields)
    {
        Kind = kind;
        Fields = fields;
        foreach (StoredField field in fields)
        {
            if (field.Kind != StoredFieldKind.Value)
                HasReferences = true;
        }
    }

    public Type Kind { get; }
    public IReadOnlyList<StoredField> Fields { get; }

    /// <summary>True when some field is a reference or nested: a copy must go field by field, not by plain assignment.</summary>
    public bool HasReferences { get; }

    public static StoredFields Of(Type kind)
    {
        ArgumentNullException.ThrowIfNull(kind);
        return cache.TryGetValue(kind, out StoredFields? known) ? known : cache.GetOrAdd(kind, Describe(kind));
    }

    static StoredFields Describe(Type kind)
    {
        var chain = new List<Type>();
        for (Type? at = kind; at is not null && at != typeof(object) && at != typeof(ValueType); at = at.BaseType)
            chain.Add(at);
        chain.Reverse();
        var fields = new List<StoredField>();
        foreach (Type type in chain)
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            foreach (FieldInfo field in type.GetFields(flags))
            {
                if (IsStored(field) && DescribeField(field) is { } stored)
                    fields.Add(stored);
            }
        }
        return new StoredFields(kind, fields.ToArray());
    }

    static bool IsStored(FieldInfo field)
    {
        if (field.IsInitOnly || field.IsLiteral || field.IsDefined(typeof(NonSerializedAttribute), inherit: false))
            return false;
        return field.IsPublic || field.IsDefined(typeof(StoredAttribute), inherit: true);
    }

    static StoredField? DescribeField(FieldInfo field)
    {
        Type type = field.FieldType;
        if (type.IsArray)
        {
            if (type.GetArrayRank() != 1)
                return null;
            Type element = type.GetElementType()!;
            if (InnerArrayItem(element) is { } inner)
                return Classify(inner) is { } innerKind ? new StoredField(field, innerKind, StoredContainer.ArrayOfArrays, inner) : null;
            return Classify(element) is { } kind ? new StoredField(field, kind, StoredContainer.Array, element) : null;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            Type element = type.GetGenericArguments()[0];
            if (InnerArrayItem(element) is { } inner)
                return Classify(inner) is { } innerKind ? new StoredField(field, innerKind, StoredContainer.ListOfArrays, inner) : null;
            return Classify(element) is { } kind ? new StoredField(field, kind, StoredContainer.List, element) : null;
        }
        return Classify(type) is { } single ? new StoredField(field, single, StoredContainer.None, type) : null;
    }

    /// <summary>The item type of a one-dimensional array type; null for anything else. Deeper nesting is not stored.</summary>
    static Type? InnerArrayItem(Type element) =>
        element.IsArray && element.GetArrayRank() == 1 && !element.GetElementType()!.IsArray ? element.GetElementType() : null;

    /// <summary>How one item of the type is carried; null when it cannot be stored.</summary>
    static StoredFieldKind? Classify(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal))
            return StoredFieldKind.Value;
        if (typeof(EngineObject).IsAssignableFrom(type))
            return StoredFieldKind.Reference;
        if (type.IsArray || type.IsPointer || type.IsByRefLike || type.IsGenericTypeDefinition)
            return null;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return null;
        if (type.IsValueType)
        {
            if (Nullable.GetUnderlyingType(type) is not null)
                return null;
            return Of(type).HasReferences ? StoredFieldKind.Nested : StoredFieldKind.Value;
        }
        // Framework classes are [Serializable] for the old formatters (Dictionary, Exception): they are not
        // plain stored classes, and neither is any other collection.
        if (type.IsClass && !type.IsAbstract && !typeof(Delegate).IsAssignableFrom(type)
            && !typeof(IEnumerable).IsAssignableFrom(type) && type.Assembly != typeof(object).Assembly
            && type.IsDefined(typeof(SerializableAttribute), inherit: false)
            && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null)
            return StoredFieldKind.Nested;
        return null;
    }
}
