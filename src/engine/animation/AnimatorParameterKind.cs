namespace KilnEngine;

/// <summary>The type of an animator parameter.</summary>
public enum AnimatorParameterKind
{
}
