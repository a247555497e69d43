/*
 * Converts a StateMachineVariables set to and from JSON, where each kind of variable has its own
 * array. Reading goes through Items, which handles what the kinds share (name, tooltip, duplicate
 * names, unknown keys) and calls a small function per kind for the value; writing mirrors this
 * with Write and a value callback. Array variables take their own path, since their elements
 * depend on a stored element kind. Empty parts are left out on writing and come back as null or
 * untouched properties. A new kind needs an entry in both ReadVariables and WriteVariables under
 * the same key, or End refuses the stored text.
 */
using System;
using System.Collections.Generic;
using System.Text.Json;

namespace KilnEngine;

public static partial class StateMachineGraph
{
    /// <summary>
    /// A set of variables from its stored form: one array per kind ("float", "int", "bool", "string", "vector2",
    /// "vector3", "rect", "quaternion", "color", "sceneObject", "array", "enum", "object", "material", "texture"),
    /// each item a name and a value. Variables that hold objects keep only their names: objects have no text form.
    /// </summary>
    public static StateMachineVariables ReadVariables(string json, string source = "variables")
    {
        ArgumentNullException.ThrowIfNull(json);
        // The document is disposed on return, so the set must be built from copied numbers and
        // texts and must not keep a JsonElement.
        using var document = Parse(json, source);
        return ReadVariables(document.RootElement, source);
    }

    /// <summary>
    /// Builds the text through Json, using the same element writer that WriteMachine calls for the
    /// variables inside a machine.
    /// </summary>
    public static string WriteVariables(StateMachineVariables variables)
    {
        ArgumentNullException.ThrowIfNull(variables);
        return Json(json => WriteVariables(json, variables));
    }

    /// <summary>
    /// Shared by the public overload and ReadMachine; the path passed in becomes the prefix of the
    /// failures below it, such as "graph.variables.float[0]".
    /// </summary>
    static StateMachineVariables ReadVariables(JsonElement element, string at)
    {
        var o = new Reader(element, at);
        // Each function reads just the keys of its kind, and Items then calls End on the item. So
        // a "value" on a sceneObject, object, material or texture variable is refused, as those
        // functions do not read it. A missing value gives zero, false or an empty text, except for
        // a quaternion, which becomes the identity with w = 1 because four zeros are no rotation.
        var set = new StateMachineVariables
        {
            FloatVariables = Items(o, "float", static (e, n) => new StateMachineFloatVariable(n) { Value = e.Float("value") }),
            IntVariables = Items(o, "int", static (e, n) => new StateMachineIntVariable(n) { Value = e.Int("value") }),
            BoolVariables = Items(o, "bool", static (e, n) => new StateMachineBoolVariable(n) { Value = e.Bool("value") }),
            StringVariables = Items(o, "string", static (e, n) => new StateMachineStringVariable(n) { Value = e.Text("value") ?? "" }),
            Vector2Variables = Items(o, "vector2", static (e, n) => new StateMachineVector2Variable(n) { Value = Vector(e, 2) is { } v ? new Vector2 { x = v[0], y = v[1] } : default }),
            Vector3Variables = Items(o, "vector3", static (e, n) => new StateMachineVector3Variable(n) { Value = Vector(e, 3) is { } v ? new Vector3 { x = v[0], y = v[1], z = v[2] } : default }),
            RectVariables = Items(o, "rect", static (e, n) => new StateMachineRectVariable(n) { Value = Vector(e, 4) is { } v ? new Rect { x = v[0], y = v[1], width = v[2], height = v[3] } : default }),
            QuaternionVariables = Items(o, "quaternion", static (e, n) => new StateMachineQuaternionVariable(n) { Value = Vector(e, 4) is { } v ? new Quaternion { x = v[0], y = v[1], z = v[2], w = v[3] } : new Quaternion { w = 1f } }),
            ColorVariables = Items(o, "color", static (e, n) => new StateMachineColorVariable(n) { Value = Vector(e, 4) is { } v ? new Color { r = v[0], g = v[1], b = v[2], a = v[3] } : default }),
            SceneObjectVariables = Items(o, "sceneObject", static (e, n) => new StateMachineSceneObjectVariable(n)),
            ArrayVariables = Items(o, "array", ReadArray),
            EnumVariables = Items(o, "enum", static (e, n) => new StateMachineEnumVariable(n) { EnumTypeName = e.Text("enum"), Value = e.Int("value") }),
            ObjectVariables = Items(o, "object", static (e, n) => new StateMachineObjectVariable(n)),
            MaterialVariables = Items(o, "material", static (e, n) => new StateMachineMaterialVariable(n)),
            TextureVariables = Items(o, "texture", static (e, n) => new StateMachineTextureVariable(n)),
        };
        var categories = o.Array("categories");
        // An absent list and an empty one are treated alike: the property keeps what the new set
        // gave it. A null item is refused, since its kind is not String.
        if (categories.Count > 0)
            set.CategoryNames = categories.ConvertAll(c => c.Item.ValueKind == JsonValueKind.String ? c.Item.GetString()! : throw new StateMachineDataException($"{c.Where}: a text is needed.")).ToArray();
        var ids = o.Array("categoryIds");
        if (ids.Count > 0)
            set.CategoryNumbers = ids.ConvertAll(c => c.Item.TryGetInt32(out var id) ? id : throw new StateMachineDataException($"{c.Where}: a whole number is needed.")).ToArray();
        // Has to come after the category lists, or their keys would be reported as unknown.
        o.End();
        return set;
    }

    /// <summary>
    /// Reads the array under one key into variables of one kind. Names must be unique within the
    /// kind, compared by exact characters, so "Speed" and "speed" may stand together, and a float
    /// and an int may share a name.
    /// </summary>
    static T[]? Items<T>(Reader set, string key, Func<Reader, string, T> make) where T : StateMachineVariable
    {
        var items = set.Array(key);
        // Null stands for no variables; Write skips null and empty arrays alike, so this survives
        // a round trip.
        if (items.Count == 0)
            return null;
        var variables = new T[items.Count];
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < items.Count; i++)
        {
            var item = new Reader(items[i].Item, items[i].Where);
            var name = item.RequiredText("name");
            if (!names.Add(name))
                throw new StateMachineDataException($"{items[i].Where}: a second {key} variable is named '{name}'.");
            // The order matters: make reads the keys of the kind, then the tooltip is read, and
            // End can only then tell which keys are left over.
            variables[i] = make(item, name);
            variables[i].Tooltip = item.Text("tooltip");
            item.End();
        }
        return variables;
    }

    /// <summary>
    /// Null means that the value is absent, which lets the caller choose the default. A value that
    /// is present must have exactly the given count of numbers, so two numbers for a vector3 fail
    /// instead of being padded.
    /// </summary>
    static float[]? Vector(Reader item, int count) =>
        item.Optional("value") is { } value ? Numbers(value, count, item.At + ".value") : null;

    /// <summary>
    /// The element kind is settled before the values are read, because ArrayElement uses it to
    /// decide which JSON each element may be. Without an "elementType" the elements are taken as
    /// floats.
    /// </summary>
    static StateMachineArrayVariable ReadArray(Reader item, string name)
    {
        var array = new StateMachineArrayVariable(name)
        {
            ElementType = item.Optional("elementType") is { } kind
                ? (kind.ValueKind == JsonValueKind.String && Enum.TryParse<StateMachineVariableKind>(kind.GetString(), out var parsed) ? parsed
                    : throw new StateMachineDataException($"{item.At}.elementType: a variable kind is needed, not {Show(kind)}."))
                : StateMachineVariableKind.Float,
        };
        var values = new List<object?>();
        // One element that does not fit its kind fails the whole array; elements are not skipped,
        // so positions stay as stored.
        foreach (var (value, where) in item.Array("values"))
            values.Add(ArrayElement(array.ElementType, value, where));
        // Assigning the elements can itself fail on their number or type; those two exceptions are
        // rethrown as damaged data with the variable's place, and the first one is kept as the
        // inner exception.
        try
        {
            array.Elements = [.. values];
        }
        catch (Exception failure) when (failure is ArgumentOutOfRangeException or InvalidCastException)
        {
            throw new StateMachineDataException($"{item.At}: {failure.Message}", failure);
        }
        // Reached only when the assignment succeeded, so it works on the complete elements.
        array.SaveChanges();
        return array;
    }

    /// <summary>
    /// The arms have no common type, so each result is boxed as its own type: an int element stays
    /// an int and is not widened to float. Null is accepted for texts and for the kinds that reach
    /// the last arm, which have no stored value; a null among floats or vectors is refused.
    /// </summary>
    static object? ArrayElement(StateMachineVariableKind kind, JsonElement value, string at) => kind switch
    {
        StateMachineVariableKind.Float => Number(value, at),
        StateMachineVariableKind.Int or StateMachineVariableKind.Enum => value.TryGetInt32(out var i) ? i : throw new StateMachineDataException($"{at}: a whole number is needed, not {Show(value)}."),
        StateMachineVariableKind.Bool => value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new StateMachineDataException($"{at}: true or false is needed, not {Show(value)}."),
        },
        StateMachineVariableKind.String => value.ValueKind switch
        {
            JsonValueKind.String => value.GetString(),
            JsonValueKind.Null => null,
            _ => throw new StateMachineDataException($"{at}: a text is needed, not {Show(value)}."),
        },
        StateMachineVariableKind.Vector2 => Pack(Numbers(value, 2, at)),
        StateMachineVariableKind.Vector3 => Pack(Numbers(value, 3, at)),
        StateMachineVariableKind.Quaternion or StateMachineVariableKind.Rect or StateMachineVariableKind.Color => Pack(Numbers(value, 4, at)),
        _ => value.ValueKind == JsonValueKind.Null ? null : throw new StateMachineDataException($"{at}: object elements are stored as null."),
    };

    /// <summary>
    /// Gives two, three or four numbers one shape, with zero for what is missing: [3, 4] becomes
    /// (3, 4, 0, 0). For a rect the width lands in z and the height in w.
    /// </summary>
    static Vector4 Pack(float[] n) => new() { x = n[0], y = n[1], z = n.Length > 2 ? n[2] : 0f, w = n.Length > 3 ? n[3] : 0f };

    /// <summary>
    /// Keys and number order must match the reading side. The kinds with an empty callback store
    /// just a name and perhaps a tooltip.
    /// </summary>
    static void WriteVariables(Utf8JsonWriter json, StateMachineVariables set)
    {
        json.WriteStartObject();
        Write(json, "float", set.FloatVariables, static (j, v) => j.WriteNumber("value", v.Value));
        Write(json, "int", set.IntVariables, static (j, v) => j.WriteNumber("value", v.Value));
        Write(json, "bool", set.BoolVariables, static (j, v) => j.WriteBoolean("value", v.Value));
        Write(json, "string", set.StringVariables, static (j, v) => j.WriteString("value", v.Value));
        Write(json, "vector2", set.Vector2Variables, static (j, v) => Value(j, v.Value.x, v.Value.y));
        Write(json, "vector3", set.Vector3Variables, static (j, v) => Value(j, v.Value.x, v.Value.y, v.Value.z));
        Write(json, "rect", set.RectVariables, static (j, v) => Value(j, v.Value.x, v.Value.y, v.Value.width, v.Value.height));
        Write(json, "quaternion", set.QuaternionVariables, static (j, v) => Value(j, v.Value.x, v.Value.y, v.Value.z, v.Value.w));
        Write(json, "color", set.ColorVariables, static (j, v) => Value(j, v.Value.r, v.Value.g, v.Value.b, v.Value.a));
        Write(json, "sceneObject", set.SceneObjectVariables, static (j, v) => { });
        Write(json, "array", set.ArrayVariables, WriteArray);
        Write(json, "enum", set.EnumVariables, static (j, v) =>
        {
            // Left out when null, as Text gives null for an absent key on reading.
            if (v.EnumTypeName is { } type)
                j.WriteString("enum", type);
            j.WriteNumber("value", v.Value);
        });
        Write(json, "object", set.ObjectVariables, static (j, v) => { });
        Write(json, "material", set.MaterialVariables, static (j, v) => { });
        Write(json, "texture", set.TextureVariables, static (j, v) => { });
        // An empty list is left out; the reader does not tell it from an absent one.
        if (set.CategoryNames is { Length: > 0 } categories)
        {
            json.WriteStartArray("categories");
            foreach (var category in categories)
                json.WriteStringValue(category);
            json.WriteEndArray();
        }
        if (set.CategoryNumbers is { Length: > 0 } ids)
        {
            json.WriteStartArray("categoryIds");
            foreach (var id in ids)
                json.WriteNumberValue(id);
            json.WriteEndArray();
        }
        json.WriteEndObject();
    }

    /// <summary>
    /// Writes one kind as an array, or nothing when there are no variables. The callback runs
    /// inside the open object, so it must write whole properties and leave no object or array open.
    /// </summary>
    static void Write<T>(Utf8JsonWriter json, string key, T[]? variables, Action<Utf8JsonWriter, T> value) where T : StateMachineVariable
    {
        if (variables is not { Length: > 0 })
            return;
        json.WriteStartArray(key);
        foreach (var variable in variables)
        {
            // Empty slots are dropped, so the variables after them move up by one when read back.
            if (variable is null)
                continue;
            json.WriteStartObject();
            json.WriteString("name", variable.Name);
            if (variable.Tooltip is { } tooltip)
                json.WriteString("tooltip", tooltip);
            value(json, variable);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    /// <summary>
    /// Writes the property that Vector reads back; the count of numbers passed must be the count
    /// that the kind's reader asks for.
    /// </summary>
    static void Value(Utf8JsonWriter json, params ReadOnlySpan<float> numbers)
    {
        json.WritePropertyName("value");
        WriteNumbers(json, numbers);
    }

    static void WriteArray(Utf8JsonWriter json, StateMachineArrayVariable array)
    {
        // Written even for floats, the reader's default, so the stored array states its own kind.
        json.WriteString("elementType", array.ElementType.ToString());
        json.WriteStartArray("values");
        foreach (var element in array.Elements)
        {
            // Matching is on the element's runtime type, not on ElementType. Null matches none of
            // the type patterns, so it reaches the default together with object references, and
            // both are stored as null.
            switch (element)
            {
                case float f: json.WriteNumberValue(f); break;
                case int i: json.WriteNumberValue(i); break;
                case bool b: json.WriteBooleanValue(b); break;
                case string s: json.WriteStringValue(s); break;
                case Vector2 v: WriteNumbers(json, v.x, v.y); break;
                case Vector3 v: WriteNumbers(json, v.x, v.y, v.z); break;
                case Quaternion q: WriteNumbers(json, q.x, q.y, q.z, q.w); break;
                case Rect r: WriteNumbers(json, r.x, r.y, r.width, r.height); break;
                case Color c: WriteNumbers(json, c.r, c.g, c.b, c.a); break;
                default: json.WriteNullValue(); break;
            }
        }
        json.WriteEndArray();
    }
}
