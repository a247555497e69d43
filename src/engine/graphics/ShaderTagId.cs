using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The engine's number for a shader tag name.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ShaderTagId
{
    public int id;

    /// <summary>The tag with the engine's number for the name; the empty name is the none tag, 0.</summary>
    public ShaderTagId(string? name) => id = string.IsNullOrEmpty(name) ? 0 : ShaderPropertyIds.Of("tag:" + name);

    public static ShaderTagId None => default;

    /// <summary>The tag's name; empty for the none tag and for a number that names no tag (a property's, or none handed out).</summary>
    public readonly string Name => ShaderPropertyIds.NameOf(id) is { } name && name.StartsWith("tag:", System.StringComparison.Ordinal) ? name["tag:".Length..] : "";
}
