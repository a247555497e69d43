namespace KilnEngine;

/// <summary>One declared property of a shader: its name and id, type, description, default and range.</summary>
public sealed record ShaderPropertyInfo(
    string Name,
    int Id,
    ShaderPropertyKind Kind,
    string Description,
    Vector4 DefaultVector,
    string DefaultTexture,
    Vector2 Range,
    ShaderPropertyFlags Flags,
    string[] Attributes)
{
    /// <summary>Texture properties here are 2D textures; other kinds have none.</summary>
    public TextureShape TextureDimension => Kind == ShaderPropertyKind.Texture ? TextureShape.Tex2D : TextureShape.None;
}
