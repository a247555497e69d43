namespace KilnEngine;

/// <summary>The direction of a UI move event.</summary>
public enum MoveDirection
{
    Left = 0,
    Up = 1,
    Right = 2,
    Down = 3,
    None = 4,
}
