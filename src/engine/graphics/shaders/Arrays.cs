using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>Shader arrays as the value kinds they hold: numbers regrouped as vectors or matrices, lists filled.</summary>
public static class Arrays
{
    public static Vector4[]? Vectors(float[]? numbers) => numbers is null ? null : MemoryMarshal.Cast<float, Vector4>(numbers).ToArray();

    public static Matrix4[]? Matrices(float[]? numbers) => numbers is null ? null : MemoryMarshal.Cast<float, Matrix4>(numbers).ToArray();

    /// <summary>Clears <paramref name="into"/> and fills it; an absent array leaves it empty.</summary>
    public static void Fill<T>(List<T> into, T[]? values)
    {
        System.ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        if (values is not null)
            into.AddRange(values);
    }
}
