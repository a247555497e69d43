using System.Collections.Generic;
using System.Threading;

namespace KilnEngine;

/// <summary>The global shader keywords the engine knows, each with its number, in the order they were made.</summary>
public static class ShaderKeywords
{
    static readonly Dictionary<string, uint> indices = new();
    static readonly Lock gate = new();

    public static uint Define(string name)
    {
        lock (gate)
        {
            if (!indices.TryGetValue(name, out uint index))
                indices.Add(name, index = (uint)indices.Count);
            return index;
        }
    }

    /// <summary>The number of a keyword; 0 and <paramref name="known"/> false when there is none of that name.</summary>
    public static uint Find(string name, out bool known)
    {
        lock (gate)
        {
            known = indices.TryGetValue(name, out uint index);
            return index;
        }
    }
}
