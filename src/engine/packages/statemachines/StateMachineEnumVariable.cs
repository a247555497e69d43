using System;
using System.Collections.Concurrent;
using System.Reflection;

namespace KilnEngine;

/// <summary>
/// A state-machine variable holding a value of an enumeration named by <see cref="EnumTypeName"/> (its full or
/// plain type name). The value is kept as its number, so it survives a type that cannot be found.
/// </summary>
public class StateMachineEnumVariable : StateMachineVariable
{
    static readonly ConcurrentDictionary<string, Type?> knownTypes = new(StringComparer.Ordinal);

    public StateMachineEnumVariable() { }

    public StateMachineEnumVariable(string? name) : base(name) { }

    public StateMachineEnumVariable(StateMachineEnumVariable? source) : base(source)
    {
        if (source is null)
            return;
        EnumTypeName = source.EnumTypeName;
        Value = source.Value;
    }

    /// <summary>The enumeration type's name.</summary>
    public string? EnumTypeName;

    /// <summary>The value's number.</summary>
    public int Value;

    /// <summary>The enumeration type, when one of that name is loaded.</summary>
    public Type? EnumType => Find(EnumTypeName);

    public override StateMachineVariableKind VariableType => StateMachineVariableKind.Enum;

    /// <summary>A value of the enumeration type when it is known; its number otherwise.</summary>
    public override object? RawValue
    {
        get => EnumType is { } type ? Enum.ToObject(type, Value) : Value;
        set
        {
            if (!TryTake(value))
                throw CannotHold(value);
        }
    }

    public override void SafeAssign(object? value) => TryTake(value);

    // A value of another enumeration is refused; with no type named yet the value's own type is taken.
    bool TryTake(object? value)
    {
        switch (value)
        {
            case Enum e:
                var type = e.GetType();
                if (string.IsNullOrEmpty(EnumTypeName))
                    EnumTypeName = type.FullName;
                else if (EnumType != type)
                    return false;
                Value = Convert.ToInt32(e, Numbers);
                return true;
            case int number:
                Value = number;
                return true;
            default:
                return false;
        }
    }

    /// <summary>Checks that the named type is an enumeration; the value stays as it is.</summary>
    public override void Init()
    {
        if (!string.IsNullOrEmpty(EnumTypeName) && EnumType is null)
            throw new InvalidOperationException($"The enumeration variable '{Name}' names '{EnumTypeName}', which is no known enumeration.");
    }

    /// <summary>Back to the first value the enumeration declares, or 0 when the type is unknown or empty.</summary>
    public void ResetValue()
    {
        var members = EnumType?.GetFields(BindingFlags.Public | BindingFlags.Static);
        Value = members is { Length: > 0 } ? Convert.ToInt32(members[0].GetRawConstantValue(), Numbers) : 0;
    }

    public override StateMachineVariable Clone() => new StateMachineEnumVariable(this);

    public override int ToInt() => Value;

    public override float ToFloat() => Value;

    public override void Clear() => Value = 0;

    public override string ToString() =>
        EnumType is { } type ? Enum.ToObject(type, Value).ToString()! : Value.ToString(Numbers);

    static Type? Find(string? typeName)
    {
        if (string.IsNullOrEmpty(typeName))
            return null;
        return knownTypes.GetOrAdd(typeName, static wanted =>
        {
            foreach (Assembly assembly in AppDomain.CurrentDomain.GetAssemblies())
            {
                if (assembly.GetType(wanted) is { IsEnum: true } exact)
                    return exact;
            }
            foreach (Assembly assembly in AppDomain.CurrentDomain.GetAssemblies())
            {
                if (assembly.IsDynamic)
                    continue;
                Type[] types;
                try
                {
                    types = assembly.GetTypes();
                }
                catch (ReflectionTypeLoadException partial)
                {
                    types = Array.FindAll(partial.Types, t => t is not null)!;
                }
                foreach (var type in types)
                {
                    if (type.IsEnum && type.Name == wanted)
                        return type;
                }
            }
            return null;
        });
    }
}
