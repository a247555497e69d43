namespace KilnEngine;

/// <summary>The physical orientation of the device.</summary>
public enum DeviceOrientationKind
{
    Unknown = 0,
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
    FaceUp = 5,
    FaceDown = 6,
}
