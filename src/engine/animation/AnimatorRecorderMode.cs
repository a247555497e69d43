namespace KilnEngine;

/// <summary>The state of an animator's recorder.</summary>
public enum AnimatorRecorderMode
{
}
