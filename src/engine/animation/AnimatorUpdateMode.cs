namespace KilnEngine;

/// <summary>When an animator updates.</summary>
public enum AnimatorUpdateMode
{
}
