/*
 * Turns an action object into JSON text and back by reflection, with one field list per action
 * type serving both directions. Write puts every listed field out; Read looks each JSON property
 * up in the same list, checks its value against the field's type and sets it. Bad JSON, an unknown
 * name or a value of the wrong type ends in a StateMachineDataException whose text starts with the
 * caller's place.
 */
using System;
using System.Collections.Concurrent;
using System.IO;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace KilnEngine;

/// <summary>Reads and writes an action's stored fields: its public instance fields of plain kinds, as a JSON object.</summary>
static class StateMachineActionFields
{
    /// <summary>
    /// Field lists by action type, kept so that reflection runs over a type once rather than at
    /// each load or save.
    /// </summary>
    static readonly ConcurrentDictionary<Type, FieldInfo[]> described = new();

    /// <summary>
    /// Inherited public fields are included, so Name and Enabled are stored for each action.
    /// Properties such as Finished and read-only fields are left out.
    /// </summary>
    static FieldInfo[] Of(Type kind) => described.GetOrAdd(kind, static type =>
        Array.FindAll(type.GetFields(BindingFlags.Instance | BindingFlags.Public), static f => !f.IsInitOnly && IsPlain(f.FieldType)));

    /// <summary>
    /// A type added here also needs a case in Write and a branch in Value.
    /// </summary>
    static bool IsPlain(Type type) =>
        type == typeof(float) || type == typeof(int) || type == typeof(bool) || type == typeof(string) || type.IsEnum;

    public static string Write(StateMachineAction action)
    {
        using var buffer = new MemoryStream();
        // The writer is disposed before the buffer is read, because its last bytes reach the
        // stream only then.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            foreach (var field in Of(action.GetType()))
            {
                var value = field.GetValue(action);
                switch (value)
                {
                    // Only a text field can be null here; the other plain kinds are value types.
                    case null: json.WriteNull(field.Name); break;
                    case float f: json.WriteNumber(field.Name, f); break;
                    case int i: json.WriteNumber(field.Name, i); break;
                    case bool b: json.WriteBoolean(field.Name, b); break;
                    case string s: json.WriteString(field.Name, s); break;
                    case Enum e: json.WriteString(field.Name, e.ToString()); break;
                }
            }
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// Fields that the JSON omits keep the values the action was constructed with.
    /// </summary>
    public static void Read(StateMachineAction action, string fields, string where)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(fields);
        }
        catch (JsonException failure)
        {
            throw new StateMachineDataException($"{where}: the fields are not JSON ({failure.Message})", failure);
        }
        // The elements read from the document are valid only until it is disposed, so the reading
        // happens inside the using.
        using (document)
            Read(action, document.RootElement, where);
    }

    public static void Read(StateMachineAction action, JsonElement fields, string where)
    {
        if (fields.ValueKind != JsonValueKind.Object)
            throw new StateMachineDataException($"{where}: the fields must be an object, not {fields.ValueKind}.");
        var known = Of(action.GetType());
        foreach (var property in fields.EnumerateObject())
        {
            // The match is exact, including case. Fields that Of leaves out count as unknown too.
            var field = Array.Find(known, f => f.Name == property.Name)
                ?? throw new StateMachineDataException($"{where}: the action kind {action.GetType().Name} has no field '{property.Name}'.");
            field.SetValue(action, Value(field.FieldType, property.Value, $"{where}, field '{property.Name}'"));
        }
    }

    static object? Value(Type type, JsonElement value, string where)
    {
        if (type == typeof(string))
        {
            return value.ValueKind switch
            {
                JsonValueKind.String => value.GetString(),
                JsonValueKind.Null => null,
                _ => throw Wrong(where, "a text", value),
            };
        }
        if (type == typeof(bool))
        {
            return value.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Wrong(where, "true or false", value),
            };
        }
        // A number too large for a float, such as 1e40, can parse as infinity, hence the finite
        // check.
        if (type == typeof(float))
            return value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var f) && float.IsFinite(f) ? f : throw Wrong(where, "a finite number", value);
        // 2.5 and 3000000000 are both refused: one has a fraction, the other overflows an int.
        if (type == typeof(int))
            return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i) ? i : throw Wrong(where, "a whole number", value);
        // Enumerations by member name.
        if (value.ValueKind == JsonValueKind.String && Enum.TryParse(type, value.GetString(), ignoreCase: false, out var member) && Enum.IsDefined(type, member!))
            return member;
        throw Wrong(where, "one of " + string.Join(", ", Enum.GetNames(type)), value);
    }

    static StateMachineDataException Wrong(string where, string wanted, JsonElement found) =>
        new($"{where}: {wanted} is needed, not {found.GetRawText()}.");
}
