namespace KilnEngine;

/// <summary>What a UI grid layout holds fixed.</summary>
public enum GridLayoutConstraint
{
}
