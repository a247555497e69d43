namespace KilnEngine;

/// <summary>Where a shader keyword comes from.</summary>
public enum ShaderKeywordKind
{
    None = 0,
    BuiltinDefault = 2,
    BuiltinExtra = 6,
    BuiltinAutoStripped = 10,
    UserDefined = 16,
    Plugin = 32,
}
