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

    /// <summary>The text of a piece with the pieces it includes put in their place; a piece that includes itself, however deep, is an error.</summary>
    public static string Get(string name) => Get(name, 0);

    static string Get(string name, int depth)
    {
        pieces ??= Load();
        if (!pieces.TryGetValue(name, out string? text))
            throw new FormatException($"there is no shader piece named '{name}'");
        if (depth > 8)
            throw new FormatException($"shader piece '{name}' includes itself");
        if (!text.Contains("#include ", StringComparison.Ordinal))
            return text;
        var expanded = new System.Text.StringBuilder();
        foreach (string line in text.Split('\n'))
        {
            string code = line.Trim();
            if (code.StartsWith("#include ", StringComparison.Ordinal))
                expanded.Append(Get(code[9..].Trim().Trim('"', '<', '>'), depth + 1)).Append('\n');
            else
                expanded.Append(line).Append('\n');
        }
        return expanded.ToString();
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
