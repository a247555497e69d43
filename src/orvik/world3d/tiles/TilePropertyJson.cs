/*
 * Turns a tile's parameter record into a JSON object and back by reflection. Write and Read both
 * take their fields from Of, which scans a record type once and keeps the result in a shared
 * table, so both directions cover the same fields. Write looks up the record's runtime type, while
 * Read is told which type to build. A member missing from the JSON leaves the new record's default
 * in place.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Reflection;
using System.Text.Json.Nodes;
using Zell3D.Bounding;
using Zell3D.Utils;

namespace KilnEngine.Orvik3D.Tiles;

/// <summary>
/// The JSON object of a record: its value fields (numbers, switches, texts, 3-vectors, bounds, the decal's mesh
/// text) by name; scene references and labels are left out. Readers take members by name and ignore the rest.
/// </summary>
static class TilePropertyJson
{
    static readonly Dictionary<Type, FieldInfo[]> fields = new();

    static FieldInfo[] Of(Type kind)
    {
        // The lock spans both lookup and scan, because the table is static and a Dictionary does
        // not tolerate writes alongside other access.
        lock (fields)
        {
            if (fields.TryGetValue(kind, out var known))
                return known;
            var list = new List<FieldInfo>();
            foreach (var f in kind.GetFields(BindingFlags.Instance | BindingFlags.Public))
            {
                if (f.IsDefined(typeof(NotInPropertyJsonAttribute)))
                    continue;
                // A type admitted here also needs an arm in Write and in Read; without them it is
                // written as null and read back as null.
                var t = f.FieldType;
                if (t == typeof(float) || t == typeof(bool) || t == typeof(int) || t == typeof(string) || t == typeof(Vector3)
                    || t == typeof(ZellBounds) || t == typeof(Mesh))
                    list.Add(f);
            }
            return fields[kind] = [.. list];
        }
    }

    public static JsonObject Write(TileParameters record)
    {
        var o = new JsonObject();
        foreach (var f in Of(record.GetType()))
        {
            o[f.Name] = f.GetValue(record) switch
            {
                float v => JsonValue.Create(v),
                bool v => JsonValue.Create(v),
                int v => JsonValue.Create(v),
                string v => JsonValue.Create(v),
                Vector3 v => MapJson.VectorNode(v),
                ZellBounds b => new JsonObject { ["downLeft"] = MapJson.VectorNode(b.downLeft), ["upRight"] = MapJson.VectorNode(b.upRight) },
                Mesh m => MeshText.Node(m),
                _ => null,
            };
        }
        return o;
    }

    public static TileParameters Read(Type kind, JsonNode? json)
    {
        if (json is not JsonObject o)
            throw new InvalidDataException("the " + kind.Name + " of a tile's properties is not a JSON object");
        // Construction runs the field initialisers, and these are the defaults that absent members
        // keep: a TileWarpParameters read without ScaleZ stays at 1.1.
        var record = (TileParameters)Activator.CreateInstance(kind)!;
        foreach (var f in Of(kind))
        {
            if (!o.TryGetPropertyValue(f.Name, out var value))
                continue;
            var t = f.FieldType;
            object? read = t == typeof(float) ? MapJson.Float(value)
                : t == typeof(bool) ? MapJson.Bool(value)
                : t == typeof(int) ? MapJson.Int(value)
                : t == typeof(string) ? MapJson.Text(value)
                : t == typeof(Vector3) ? MapJson.Vector(value)
                : t == typeof(ZellBounds) ? new ZellBounds(MapJson.Vector(value?["downLeft"]), MapJson.Vector(value?["upRight"]))
                : t == typeof(Mesh) ? MeshText.Read(value)
                : null;
            // NaN and infinity are refused before the field is set, so the exception names the
            // field and no record is returned.
            if (t == typeof(float) && read is float number && !float.IsFinite(number))
                throw new InvalidDataException(f.Name + " of a " + kind.Name + " is not a finite number");
            f.SetValue(record, read);
        }
        return record;
    }
}
