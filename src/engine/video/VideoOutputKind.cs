namespace KilnEngine;

/// <summary>Where a video player draws its frames.</summary>
public enum VideoOutputKind
{
    CameraFarPlane = 0,
    CameraNearPlane = 1,
    RenderTexture = 2,
    MaterialOverride = 3,
    /// <summary>Frames only in the player's texture.</summary>
    ApiOnly = 4,
}
