namespace KilnEngine;

/// <summary>The direction in which a UI slider grows.</summary>
public enum SliderOrientation
{
    LeftToRight = 0,
    RightToLeft = 1,
    BottomToTop = 2,
    TopToBottom = 3,
}
