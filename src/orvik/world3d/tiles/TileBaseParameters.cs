/*
 * Holds two separate sets of string pairs on a scene object. Attributes travel between
 * attributsList and a dictionary through Load and Save, while parameters travel to and from JSON
 * as parallel key and value arrays. Load empties both dictionaries, so parameters must be read
 * from JSON after it, not before.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json.Nodes;

namespace KilnEngine.Orvik3D.Tiles;

/// <summary>Free key/value pairs of a tile template for the map tools.</summary>
public class TileBaseParameters : ScriptComponent
{
    public List<Pair> attributsList = [];
    public Dictionary<string, string> parameters = new();
    public Dictionary<string, string> attributs = new();

    /// <summary>One key and its value.</summary>
    [Serializable]
    public struct Pair(string key, string value)
    {
        public string key = key;
        public string value = value;
    }

    /// <summary>A repeated key stops the load; pairs added before it stay.</summary>
    public void Load()
    {
        parameters = new();
        attributs = new();
        foreach (var pair in attributsList)
            attributs.Add(pair.key, pair.value);
    }

    public void Save()
    {
        attributsList = [];
        foreach (var (k, v) in attributs)
            attributsList.Add(new Pair(k, v));
    }

    public JsonObject SaveParameterstoJSON()
    {
        var o = new JsonObject();
        // No parameters gives an object without the "parameters" member, which
        // LoadParametersFromJSON accepts as nothing to read.
        if (parameters.Count == 0)
            return o;
        var keys = new JsonArray();
        var values = new JsonArray();
        // Keys and Values of an unchanged dictionary enumerate in the same order, which keeps the
        // two arrays paired by index.
        foreach (var k in parameters.Keys)
            keys.Add(k);
        foreach (var v in parameters.Values)
            values.Add(v);
        o["parameters"] = new JsonObject { ["keys"] = keys, ["values"] = values };
        return o;
    }

    public void LoadParametersFromJSON(JsonObject o)
    {
        if (!o.TryGetPropertyValue("parameters", out var node) || node is not JsonObject p)
            return;
        if (p["keys"] is not JsonArray keys || p["values"] is not JsonArray values)
            throw new InvalidDataException("the tile parameters need a \"keys\" and a \"values\" array");
        for (var i = 0; i < keys.Count; i++)
        {
            if (i >= values.Count)
                throw new InvalidDataException("the tile parameters have fewer values than keys");
            // Adds to what is already there, so a key present before or repeated in the array
            // throws. Keys [a, b] with values [1] store a=1 and then fail at index 1; surplus
            // values are ignored.
            parameters.Add(keys[i]?.ToString() ?? "", values[i]?.ToString() ?? "");
        }
    }
}
