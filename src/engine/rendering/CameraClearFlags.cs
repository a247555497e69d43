namespace KilnEngine;

/// <summary>What a camera clears before it renders.</summary>
public enum CameraClearFlags
{
    /// <summary>The sky box of the render settings, or the background colour when there is none.</summary>
    Sky = 1,
    SolidColour = 2,
    DepthOnly = 3,
    Nothing = 4,
}
