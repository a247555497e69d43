using System;

namespace KilnEngine;

/// <summary>Shader tag names and values as tag-id records: a record names its text by the text's property number (0 for none).</summary>
public static class ShaderTags
{
    public static ShaderTagId Of(string text) => new() { id = string.IsNullOrEmpty(text) ? 0 : ShaderProperties.ToId(text) };

    public static string NameOf(ShaderTagId tag) => ShaderProperties.NameOf(tag.id) ?? "";
}
