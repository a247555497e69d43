namespace KilnEngine;

/// <summary>The kind of a state-machine variable. <see cref="Unknown"/> is a plain named variable.</summary>
public enum StateMachineVariableKind
{
    Unknown = -1,
    Float = 0,
    Int = 1,
    Bool = 2,
    SceneObject = 3,
    String = 4,
    Vector2 = 5,
    Vector3 = 6,
    Color = 7,
    Rect = 8,
    Material = 9,
    Texture = 10,
    Quaternion = 11,
    Object = 12,
    Array = 13,
    Enum = 14,
}
