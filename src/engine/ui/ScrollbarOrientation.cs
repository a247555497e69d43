namespace KilnEngine;

/// <summary>The direction in which a UI scrollbar grows.</summary>
public enum ScrollbarOrientation
{
    LeftToRight = 0,
    RightToLeft = 1,
    BottomToTop = 2,
    TopToBottom = 3,
}
