using System;
using System.Collections.Generic;
using System.IO;
using System.Reflection;

namespace KilnEngine;

/// <summary>
/// GLSL shared between the library's shaders, one file a piece, pulled into a pass by a line <c>#include "name"</c>.
/// A pass keeps its own line numbers for its own text; a piece adds its lines where it is included.
/// </summary>
static class ShaderPieces
{
    static Dictionary<string, string>? pieces;

    public static string Get(string name)
    {
        pieces ??= Load();
        return pieces.TryGetValue(name, out string? text) ? text : throw new FormatException($"there is no shader piece named '{name}'");
    }

    static Dictionary<string, string> Load()
    {
        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        Assembly assembly = typeof(ShaderPieces).Assembly;
        foreach (string resource in assembly.GetManifestResourceNames())
        {
            const string prefix = "shader-pieces/";
            if (!resource.StartsWith(prefix, StringComparison.Ordinal))
                continue;
            using Stream stream = assembly.GetManifestResourceStream(resource)!;
            using var reader = new StreamReader(stream);
            found[Path.GetFileNameWithoutExtension(resource[prefix.Length..])] = reader.ReadToEnd();
        }
        return found;
    }
}
