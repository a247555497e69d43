namespace KilnEngine;

/// <summary>How a force changes a 2D body's motion.</summary>
public enum ForceMode2D
{
}
