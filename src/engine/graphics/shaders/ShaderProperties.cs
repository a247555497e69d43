namespace KilnEngine;

/// <summary>Shader property numbers as the graphics kinds use them: the one table of <see cref="ShaderPropertyIds"/>.</summary>
public static class ShaderProperties
{
    public static int ToId(string name) => ShaderPropertyIds.Of(name);

    /// <summary>The name of an id; null for a number no name was given.</summary>
    public static string? NameOf(int id) => ShaderPropertyIds.NameOf(id);

    public static readonly int MainTex = ToId("_MainTex");
    public static readonly int MainTexScaleOffset = ToId("_MainTex_ST");
    public static readonly int Color = ToId("_Color");
}
