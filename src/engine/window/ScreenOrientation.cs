namespace KilnEngine;

/// <summary>The orientation of the screen.</summary>
public enum ScreenOrientation
{
    Undetermined = 0,
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    Landscape = 3,
    LandscapeRight = 4,
    AutoRotation = 5,
}
