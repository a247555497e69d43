namespace KilnEngine;

/// <summary>How a video's aspect ratio is handled.</summary>
public enum VideoFitKind
{
    NoScaling = 0,
    FitVertically = 1,
    FitHorizontally = 2,
    FitInside = 3,
    FitOutside = 4,
    Stretch = 5,
}
