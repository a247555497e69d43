namespace KilnEngine;

/// <summary>How a 2D collider's shapes join a composite collider.</summary>
public enum Collider2DCompositeOperation
{
}
