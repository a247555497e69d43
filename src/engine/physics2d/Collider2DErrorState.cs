namespace KilnEngine;

/// <summary>Why a 2D collider could not make its shapes.</summary>
public enum Collider2DErrorState
{
}
