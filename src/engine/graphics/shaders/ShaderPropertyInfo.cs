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
    string[] Attributes);
