using System.Collections.Generic;
using System.Threading;

namespace KilnEngine;

/// <summary>One number per distinct shader property name, for the life of the process; 0 is never handed out.</summary>
public static class ShaderPropertyIds
{
    static readonly Dictionary<string, int> ids = new();
    static readonly List<string> names = new();
    static readonly Lock gate = new();

    public static int Of(string? name)
    {
        name ??= "";
        lock (gate)
        {
            if (!ids.TryGetValue(name, out int id))
            {
                ids.Add(name, id = ids.Count + 1);
                names.Add(name);
            }
            return id;
        }
    }

    /// <summary>The name of a number handed out; none for any other.</summary>
    public static string? NameOf(int id)
    {
        lock (gate)
            return id >= 1 && id <= names.Count ? names[id - 1] : null;
    }
}
