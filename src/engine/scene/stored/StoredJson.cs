using System;
using System.Collections;
using System.Collections.Generic;
using System.IO;
using System.Text;
using System.Text.Json;

namespace KilnEngine;

/// <summary>
/// JSON of an object's stored fields, by the same description deep copy uses: a field by its name, numbers,
/// booleans and texts as themselves, enumerations as their numbers, structs and nested classes as objects,
/// arrays and lists as arrays, and a reference to an engine object as {"instanceId": n} (0 for none).
/// Reading overwrites the fields the text names and keeps the others. A reader may resolve references itself
/// (an object template names objects of its own tree and assets of its archive).
/// </summary>
public static class StoredJson
{
    /// <summary>The object a reference's JSON names for a field of <paramref name="kind"/>, or null for none.</summary>
    public delegate EngineObject? ReferenceResolver(JsonElement reference, Type kind);

    const string ReferenceKey = "instanceId";
    const int MaxDepth = 32;

    /// <summary>The stored fields of <paramref name="value"/> as compact JSON; "" for no object, a destroyed one among them.</summary>
    public static string ToJson(object? value)
    {
        if (value is null or EngineObject { IsAlive: false })
            return "";
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { MaxDepth = MaxDepth + 2 }))
            WriteObject(json, value, 0);
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Sets the stored fields of <paramref name="target"/> that <paramref name="text"/> names; an empty text changes nothing.</summary>
    public static void FromJsonOverwrite(string? text, object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target is EngineObject engineObject)
            engineObject.ThrowIfDestroyed();
        if (string.IsNullOrEmpty(text))
            return;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = MaxDepth + 2 });
        }
        catch (JsonException failure)
        {
            throw new ArgumentException($"The text is no JSON: {failure.Message}", nameof(text), failure);
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new ArgumentException("The JSON of an object's fields must be an object.", nameof(text));
            Read(document.RootElement, target, null);
        }
    }

    /// <summary>
    /// Sets the stored fields of <paramref name="target"/> that the JSON object <paramref name="fields"/> names, each
    /// reference through <paramref name="resolve"/> (by instance id when it is null). With <paramref name="strict"/> a
    /// name that is no stored field of the object fails the read, so that a misspelt field is not lost unseen.
    /// </summary>
    public static void Read(JsonElement fields, object target, ReferenceResolver? resolve, bool strict = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (fields.ValueKind != JsonValueKind.Object)
            throw new ArgumentException("The JSON of an object's fields must be an object.", nameof(fields));
        if (strict)
        {
            IReadOnlyList<StoredField> known = StoredFields.Of(target.GetType()).Fields;
            foreach (JsonProperty named in fields.EnumerateObject())
            {
                bool found = false;
                for (int i = 0; i < known.Count && !found; i++)
                    found = known[i].Name == named.Name;
                if (!found)
                    throw new ArgumentException($"{target.GetType().Name} has no stored field \"{named.Name}\".", nameof(fields));
            }
        }
        // Fields are set one by one: a bad value fails the read, and the fields before it keep their new values.
        try
        {
            ReadObject(fields, target, 0, resolve);
        }
        finally
        {
            (target as EngineObject)?.OnStoredFieldsSet();
        }
    }

    static void WriteObject(Utf8JsonWriter json, object value, int depth)
    {
        json.WriteStartObject();
        foreach (StoredField field in StoredFields.Of(value.GetType()).Fields)
        {
            json.WritePropertyName(field.Name);
            object? item = field.GetValue(value);
            if (field.Container == StoredContainer.None)
                WriteItem(json, field.Kind, field.ItemType, item, depth);
            else if (item is null)
                json.WriteStartArray();
            else
            {
                json.WriteStartArray();
                foreach (object? element in (IEnumerable)item)
                    WriteItem(json, field.Kind, field.ItemType, element, depth);
            }
            if (field.Container != StoredContainer.None)
                json.WriteEndArray();
        }
        json.WriteEndObject();
    }

    static void WriteItem(Utf8JsonWriter json, StoredFieldKind kind, Type type, object? item, int depth)
    {
        if (kind == StoredFieldKind.Reference)
        {
            json.WriteStartObject();
            json.WriteNumber(ReferenceKey, item is EngineObject { IsAlive: true } target ? target.InstanceId : 0);
            json.WriteEndObject();
            return;
        }
        if (item is null)
        {
            json.WriteNullValue();
            return;
        }
        switch (item)
        {
            case bool flag: json.WriteBooleanValue(flag); return;
            case string text: WriteText(json, text); return;
            case char letter: WriteText(json, letter.ToString()); return;
            case float single when !float.IsFinite(single): json.WriteStringValue(single.ToString(System.Globalization.CultureInfo.InvariantCulture)); return;
            case double real when !double.IsFinite(real): json.WriteStringValue(real.ToString(System.Globalization.CultureInfo.InvariantCulture)); return;
            case float single: json.WriteNumberValue(single); return;
            case double real: json.WriteNumberValue(real); return;
            case decimal money: json.WriteNumberValue(money); return;
            case Enum value: json.WriteNumberValue(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture)); return;
            case ulong big: json.WriteNumberValue(big); return;
        }
        if (type.IsPrimitive)
        {
            json.WriteNumberValue(Convert.ToInt64(item, System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        if (depth >= MaxDepth)
        {
            json.WriteNullValue();
            return;
        }
        WriteObject(json, item, depth + 1);
    }

    /// <summary>
    /// A text as it stands: only the quote, the backslash and the control characters are escaped, and a surrogate
    /// without its pair becomes the replacement character, so "+", "<", "&" and every letter beyond ASCII read in
    /// the JSON as they do in the text.
    /// </summary>
    static void WriteText(Utf8JsonWriter json, string text)
    {
        var quoted = new StringBuilder(text.Length + 2);
        quoted.Append('"');
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            switch (c)
            {
                case '"': quoted.Append("\\\""); break;
                case '\\': quoted.Append("\\\\"); break;
                case '\n': quoted.Append("\\n"); break;
                case '\r': quoted.Append("\\r"); break;
                case '\t': quoted.Append("\\t"); break;
                case '\b': quoted.Append("\\b"); break;
                case '\f': quoted.Append("\\f"); break;
                default:
                    bool paired = char.IsHighSurrogate(c) ? i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])
                        : !char.IsLowSurrogate(c) || (i > 0 && char.IsHighSurrogate(text[i - 1]));
                    // A surrogate without its pair goes in as the replacement character: escaped as it stands, it
                    // would make the whole text one that no reader of the JSON takes back.
                    if (!paired)
                        quoted.Append("\\uFFFD");
                    else if (c < ' ')
                        quoted.Append("\\u").Append(((int)c).ToString("X4", System.Globalization.CultureInfo.InvariantCulture));
                    else
                        quoted.Append(c);
                    break;
            }
        }
        quoted.Append('"');
        json.WriteRawValue(quoted.ToString(), skipInputValidation: true);
    }

    static void ReadObject(JsonElement source, object target, int depth, ReferenceResolver? resolve)
    {
        foreach (StoredField field in StoredFields.Of(target.GetType()).Fields)
        {
            if (!source.TryGetProperty(field.Name, out JsonElement element))
                continue;
            field.SetValue(target, ReadField(field, element, field.GetValue(target), depth, resolve));
        }
    }

    static object? ReadField(StoredField field, JsonElement element, object? current, int depth, ReferenceResolver? resolve)
    {
        if (field.Container == StoredContainer.None)
            return ReadItem(field.Kind, field.ItemType, element, current, depth, resolve);
        if (element.ValueKind != JsonValueKind.Array)
            throw new ArgumentException($"The field {field.Name} holds a list: its JSON must be an array.");
        int count = element.GetArrayLength();
        IList list = field.Container == StoredContainer.Array
            ? Array.CreateInstance(field.ItemType, count)
            : (IList)Activator.CreateInstance(field.FieldType, count)!;
        int i = 0;
        foreach (JsonElement item in element.EnumerateArray())
        {
            object? value = ReadItem(field.Kind, field.ItemType, item, null, depth, resolve);
            if (field.Container == StoredContainer.Array)
                list[i++] = value;
            else
                list.Add(value);
        }
        return list;
    }

    static object? ReadItem(StoredFieldKind kind, Type type, JsonElement element, object? current, int depth, ReferenceResolver? resolve)
    {
        if (kind == StoredFieldKind.Reference && resolve is not null)
        {
            EngineObject? named = element.ValueKind == JsonValueKind.Null ? null : resolve(element, type);
            return named is not null && type.IsInstanceOfType(named) ? named : null;
        }
        if (kind == StoredFieldKind.Reference)
        {
            int id = element.ValueKind == JsonValueKind.Object && element.TryGetProperty(ReferenceKey, out JsonElement number) ? number.GetInt32() : 0;
            EngineObject? found = id == 0 ? null : EngineObject.ObjectWithInstanceId(id);
            return found is not null && type.IsInstanceOfType(found) ? found : null;
        }
        if (element.ValueKind == JsonValueKind.Null)
            return type.IsValueType ? Activator.CreateInstance(type) : null;
        try
        {
            if (type == typeof(string))
                return element.GetString();
            if (type == typeof(bool))
                return element.GetBoolean();
            if (type == typeof(char))
                return element.GetString() is { Length: 1 } letter ? letter[0] : throw new FormatException("a character is a text of one letter");
            if (type == typeof(float))
                return element.ValueKind == JsonValueKind.String ? float.Parse(element.GetString()!, System.Globalization.CultureInfo.InvariantCulture) : element.GetSingle();
            if (type == typeof(double))
                return element.ValueKind == JsonValueKind.String ? double.Parse(element.GetString()!, System.Globalization.CultureInfo.InvariantCulture) : element.GetDouble();
            if (type == typeof(decimal))
                return element.GetDecimal();
            if (type == typeof(ulong))
                return element.GetUInt64();
            if (type.IsEnum)
                return Enum.ToObject(type, element.GetInt64());
            if (type.IsPrimitive)
                return Convert.ChangeType(element.GetInt64(), type, System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (Exception failure) when (failure is FormatException or InvalidOperationException or OverflowException)
        {
            throw new ArgumentException($"The JSON value {element.GetRawText()} does not fit a {type.Name}: {failure.Message}", failure);
        }
        if (element.ValueKind != JsonValueKind.Object)
            throw new ArgumentException($"The JSON value {element.GetRawText()} does not fit a {type.Name}: an object is needed.");
        if (depth >= MaxDepth)
            return current;
        object target = current ?? Activator.CreateInstance(type, nonPublic: true)!;
        ReadObject(element, target, depth + 1, resolve);
        return target;
    }
}
