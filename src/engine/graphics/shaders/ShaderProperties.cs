using System.Collections.Generic;
using System.Threading;

namespace KilnEngine;

/// <summary>The numbers of shader property names: one per name for the life of the process, counting from 1.</summary>
public static class ShaderProperties
{
    static readonly Dictionary<string, int> ids = [];
    static readonly List<string> names = [""];
    static readonly Lock gate = new();

    public static int ToId(string name)
    {
        lock (gate)
        {
            if (ids.TryGetValue(name, out int id))
                return id;
            id = names.Count;
            names.Add(name);
            ids[name] = id;
            return id;
        }
    }

    /// <summary>The name of an id; null for a number no name was given.</summary>
    public static string? NameOf(int id)
    {
        lock (gate)
            return id > 0 && id < names.Count ? names[id] : null;
    }

    public static readonly int MainTex = ToId("_MainTex");
    public static readonly int MainTexScaleOffset = ToId("_MainTex_ST");
    public static readonly int Color = ToId("_Color");
}
