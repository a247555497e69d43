namespace KilnEngine;

/// <summary>The kind of mesh a sprite is drawn with.</summary>
public enum SpriteMeshKind
{
    FullRect = 0,
    Tight = 1,
}
