namespace KilnEngine;

/// <summary>The type of an animator parameter. A trigger is a boolean that a transition resets once it has used it.</summary>
public enum AnimatorParameterKind
{
    Float = 1,
    Int = 3,
    Bool = 4,
    Trigger = 9,
}
