namespace KilnEngine;

/// <summary>The direction in which a UI slider grows.</summary>
public enum SliderOrientation
{
}
