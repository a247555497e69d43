namespace KilnEngine;

/// <summary>What a UI grid layout holds fixed.</summary>
public enum GridLayoutConstraint
{
    Flexible = 0,
    FixedColumnCount = 1,
    FixedRowCount = 2,
}
