namespace KilnEngine;

/// <summary>When an animation component updates.</summary>
public enum AnimationUpdateMode
{
}
