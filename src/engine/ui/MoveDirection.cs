namespace KilnEngine;

/// <summary>The direction of a UI move event.</summary>
public enum MoveDirection
{
}
