namespace KilnEngine;

/// <summary>Shader tag names and values as tag-id records (0 for none).</summary>
public static class ShaderTags
{
    public static ShaderTagId Of(string text) => new(text);

    public static string NameOf(ShaderTagId tag) => tag.Name;
}
